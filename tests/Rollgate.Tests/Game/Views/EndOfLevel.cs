using Quorvel.LevelManagement;
using Rollgate.Board;
using Rollgate.Engine.Interface;
using Rollgate.Playtest;
using Rollgate.Skins;
using Rollgate.Views;

namespace Rollgate.Tests.Game.Views;

/// <summary>Plays the real game through to the end of its levels and presses the end view's buttons where they show.</summary>
internal static class EndOfLevel
{
    /// <summary>One cannon, one ball, one pocket straight ahead: a tap on the cannon wins.</summary>
    public static readonly string Straight = Level("001.json");

    /// <summary>Its node must turn first: a tap on the cannon alone loses.</summary>
    public static readonly string TurnFirst = Level("002.json");

    public static readonly CellIndex StraightCannon = new(1, 0);
    public static readonly CellIndex TurnFirstCannon = new(0, 1);

    public static string Level(string name) => Path.Combine(AppContext.BaseDirectory, "content", "levels", "01-meadow", name);

    public static GameEndView View(this GameDriver game) => game.App.Scenes.FindFirst<GameEndView>()!;

    public static bool EndShows(this GameDriver game) => game.View().parent.ActiveSelf;

    public static string Panel(this GameDriver game)
    {
        var view = game.View();
        return view.losePanelPanel.SceneObject.ActiveSelf ? "lose"
            : view.winNewBallPanel.SceneObject.ActiveSelf ? "new ball"
            : view.winPanelPanel.SceneObject.ActiveSelf ? "win" : "none";
    }

    /// <summary>The label the big button shows.</summary>
    public static string ButtonLabel(this GameDriver game) =>
        game.View().gameEndContinueHandler.texts.Single(t => t.ActiveSelf).GetComponent<Text>()!.Value;

    public static int Level(this GameDriver game) => game.Session.Shared.currentLevelIndex.Value;

    /// <summary>Taps the cannon and waits for the end view.</summary>
    public static void Finish(this GameDriver game, CellIndex cannon)
    {
        game.Tap(cannon);
        Assert.True(game.RunUntil(game.EndShows, 15), $"level {game.Level()} did not end");
    }

    /// <summary>Presses the big button; the video it may ask for is watched to its end.</summary>
    public static void PressContinue(this GameDriver game)
    {
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        game.SitThroughAd();
    }

    public static void PressNoThanks(this GameDriver game) =>
        game.Press(((RectTransform)game.View().noThanksButton.Transform).ScreenBounds.Center);

    /// <summary>Waits until a level is in play again, and closes the rating prompt if it came up on the way.</summary>
    public static void WaitForPlay(this GameDriver game)
    {
        Assert.True(game.RunUntil(() => game.Outcome == Outcome.Open && !game.EndShows() &&
            game.Session.Shared.gameState.Value == QV_GameState.Playing, 10), "no level came into play");
        game.ClosePrompts();
    }

    /// <summary>Wins straight levels and leads on from each end until <paramref name="level"/> is in play.</summary>
    public static void PlayTo(this GameDriver game, int level)
    {
        while (game.Level() < level)
        {
            game.Finish(StraightCannon);
            if (game.Panel() == "new ball")
            {
                game.RunUntil(() => game.View().noThanksButton.ActiveSelf, 4);
                game.PressNoThanks();
            }
            else game.PressContinue();
            game.WaitForPlay();
        }
    }

    /// <summary>The gallery as these tests want it: the board's ball, selected, and locked balls by level.</summary>
    public static BallsGalleryData Gallery(this GameDriver game, params (BallsSkinName Skin, int Level)[] locked)
    {
        var gallery = game.Session.Kit.Gallery;
        var first = gallery.Balls[0];
        gallery.Balls = [first, .. locked.Select(l => Ball(l.Skin, l.Level))];
        gallery.SaveSelectedBall(0);
        return gallery;
    }

    public static BallData Ball(BallsSkinName skin, int level) => new()
    {
        id = "test-" + skin,
        name = skin.ToString(),
        skinName = skin,
        RVID = "ball_" + skin,
        unLockData = new BallLockData { lockType = BallLockType.Level, value = level },
    };
}
