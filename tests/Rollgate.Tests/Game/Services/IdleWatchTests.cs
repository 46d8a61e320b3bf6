using Rollgate.Ads;
using Rollgate.Engine.Platform;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Services;

/// <summary>The idle watch of a play-time campaign player, in the game scene: a player away from the board for a
/// reason of their own is not idle, and gets a whole idle time once back.</summary>
public sealed class IdleWatchTests
{
    private const float Idle = ServicesWiring.IdleSeconds;

    /// <summary>A play-time campaign player at level 3, whose end offers a new ball for a video; online, so that the
    /// no-internet alert stays away.</summary>
    private static ServicesInPlay Campaign() => new([.. Enumerable.Repeat(Straight, 4)], store =>
    {
        store.SetString("ZEP_userType", "reward");
        store.SetString("ZEP_requirement", "playtime");
        store.SetInt("qv_current_level", 3);
    }, online: true, fps: 20);

    private static bool IdleShown(GameDriver game) =>
        game.App.Scenes.FindAll<ServicePopup>().Single(p => p.SceneObject.Name == "Idle").IsShown;

    [Fact]
    public void A_video_longer_than_the_idle_time_holds_the_watch_which_starts_over_when_it_closes()
    {
        using var run = Campaign();
        var game = run.Game;
        game.RunUntil(() => false, 4);
        var card = game.App.Scenes.FindFirst<DesktopMediation>()!.rewardedCard;
        card.length = Idle + 30;

        game.Finish(StraightCannon);
        Assert.Equal("new ball", game.Panel());
        game.RunUntil(() => false, 0.8f);
        game.Press(game.View().gameEndContinueHandler.buttonAnimation.RectTransform.ScreenBounds.Center);
        Assert.Same(card, game.AdShowing);
        Assert.False(game.RunUntil(() => IdleShown(game) || game.App.QuitRequested, Idle + 20));
        Assert.True(game.SitThroughAd(seconds: 15));

        // A whole idle time from the close, and not before.
        Assert.False(game.RunUntil(() => IdleShown(game), Idle - 2));
        Assert.True(game.RunUntil(() => IdleShown(game), 4));
        // The watch says so in a development build's log: paused as the card came up, resumed as it went.
        var said = game.Log.Lines(LogKind.Info).ToList();
        var (paused, resumed) = (said.IndexOf("pause check if Idle User"), said.IndexOf("resume check if Idle User"));
        Assert.True(paused > said.IndexOf("start checking if Idle User") && resumed > paused, string.Join("\n", said));
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }

    [Fact]
    public void A_player_in_another_window_is_not_idle_and_never_quit()
    {
        using var run = Campaign();
        var game = run.Game;
        game.RunUntil(() => false, 4);
        game.App.SetFocused(false);
        Assert.False(game.RunUntil(() => IdleShown(game) || game.App.QuitRequested, 3 * Idle));
        game.App.SetFocused(true);
        Assert.False(game.RunUntil(() => IdleShown(game), Idle - 2));
        Assert.True(game.RunUntil(() => IdleShown(game), 4));
    }
}
