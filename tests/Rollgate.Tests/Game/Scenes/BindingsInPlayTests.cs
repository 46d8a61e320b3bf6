using Rollgate.Art.Sounds;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Tests.Game.Services;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Scenes;

/// <summary>
/// More of the game scene's bindings seen from the player's side, grouped by what the player meets: what is heard
/// around the screens, what the board's camera and curtain do, what the settings show, the service popups and the
/// records the game keeps. Each case plays the real scene through the pointer, the clock and the files.
/// </summary>
public sealed class BindingsInPlayTests
{
    /// <summary>Presses the button of that name that shows now.</summary>
    private static void Press(GameDriver game, string button) =>
        game.Press(((RectTransform)game.App.Scenes.FindAll<Button>()
            .Single(b => b.Name == button && b.SceneObject.ActiveInHierarchy).Transform).ScreenBounds.Center);

    /// <summary>Presses the switch of a settings row.</summary>
    private static void PressSwitch(GameDriver game, string row) =>
        game.Press(((RectTransform)game.App.Scenes.FindAll<Button>()
            .Single(b => b.Name == "Switch" && b.Transform.Parent!.SceneObject.Name == row).Transform).ScreenBounds.Center);

    private static void Settle(GameDriver game, float seconds = 0.7f) => game.RunUntil(() => false, seconds);

    /// <summary>The source the background music plays from.</summary>
    private static AudioSource Music(GameDriver game) =>
        game.App.Scenes.FindAll<AudioSource>().Single(s => s.SceneObject.Name == "Music");

    private static bool Plays(GameDriver game, AudioClip clip) => Music(game) is { IsPlaying: true } m && m.Clip == clip;

    /// <summary>A walk through the game by the pointer, from a save and over levels of its own.</summary>
    private sealed record Walk<T>(T Play, string[]? Levels = null, Action<KeyValueStore>? Save = null);

    /// <summary>What is heard around the screens, each case a walk and what it must bring to the ear; <c>heard</c>
    /// names the clips started since the walk began.</summary>
    private static readonly Dictionary<string, Walk<Action<GameDriver, List<string>>>> Heard = new()
    {
        ["the gallery plays its own music, and the board's comes back as it closes"] = new((game, _) =>
        {
            Assert.True(Plays(game, SoundLibrary.Shared.GameplayMusic));
            Press(game, "Gallery Button");
            Settle(game);
            Assert.True(Plays(game, SoundLibrary.Shared.GalleryMusic), "the gallery's music plays while it is open");
            Press(game, "Close");
            Settle(game);
            Assert.True(Plays(game, SoundLibrary.Shared.GameplayMusic), "the board's music is back over the board");
        }),
        ["the board's music goes round and round"] = new((game, _) =>
        {
            // The speakers take each frame's sound as it is played.
            var block = new float[AudioSystem.Channels * AudioSystem.SampleRate / 60];
            for (var t = 0f; t < SoundLibrary.Shared.GameplayMusic.Length * 1.5f; t += 1f / 60)
            {
                game.Step();
                AudioSystem.For(game.App).Mix(block);
            }
            Assert.True(Plays(game, SoundLibrary.Shared.GameplayMusic), "the music plays on past its end");
        }),
        ["a view clicks as it opens and as it closes"] = new((game, heard) =>
        {
            Press(game, "Settings Button");
            Settle(game);
            Assert.Equal(["button"], heard);
            Press(game, "Close");
            Settle(game);
            Assert.Equal(["button", "button"], heard);
        }),
        ["the sound switch clicks as it comes on"] = new((game, heard) =>
        {
            // The save has the sounds off.
            Press(game, "Settings Button");
            Settle(game);
            heard.Clear();
            PressSwitch(game, "Sound");
            Settle(game, 0.2f);
            Assert.Equal(["button"], heard);
        }, Save: s => s.SetInt(SettingsPopupController.SoundEffectKey, 0)),
        ["the end's second sound is not heard once its view has closed"] = new((game, heard) =>
        {
            game.Finish(TurnFirstCannon);
            // The retry is pressed as soon as it takes a press, before the loss's second sound.
            Assert.True(game.RunUntil(() =>
            {
                game.PressContinue();
                return !game.EndShows();
            }, SoundWiring.LoseRailSeconds));
            Assert.Contains("lose-rail", heard);
            Settle(game, 3);
            Assert.DoesNotContain("lose", heard);
        }, [TurnFirst]),
    };

    public static TheoryData<string> HeardCases => [.. Heard.Keys];

    [Theory, MemberData(nameof(HeardCases))]
    public void What_is_heard_around_the_screens(string walk)
    {
        var (play, levels, save) = Heard[walk];
        using var run = new ServicesInPlay(levels ?? [Straight], save);
        var heard = new List<string>();
        AudioSystem.For(run.Game.App).Started += clip => heard.Add(clip.Name);
        play(run.Game, heard);
    }
    /// <summary>The picture the player's camera takes: where it stands and where it looks.</summary>
    private static Transform Camera(GameDriver game) =>
        game.App.Scenes.FindAll<Rollgate.Engine.Rendering.Camera>().Single(c => c.SceneObject.Name == "Main Camera").Transform;

    /// <summary>How far the curtain between levels has fallen: 0 lifted, 1 down.</summary>
    private static float Curtain(GameDriver game) =>
        game.App.Scenes.FindAll<Image>().Single(i => i.SceneObject.Name == "Cover").Color.A;

    /// <summary>What the player sees of the board and the screens, each case a walk and what it must show.</summary>
    private static readonly Dictionary<string, Walk<Action<GameDriver>>> Seen = new()
    {
        ["the camera leans towards the cannon that fires"] = new(game =>
        {
            var before = Camera(game).Position;
            game.Tap(StraightCannon);
            var moved = 0f;
            game.RunUntil(() =>
            {
                moved = MathF.Max(moved, Vector3.Distance(before, Camera(game).Position));
                return false;
            }, 1);
            Assert.True(moved > 0.5f, $"the camera moved {moved} as the cannon fired");
        }),
        ["a curtain falls between levels and lifts over the next"] = new(game =>
        {
            Assert.Equal(0, Curtain(game));
            game.Finish(StraightCannon);
            Settle(game, 0.8f);
            var fell = 0f;
            game.PressContinue();
            game.RunUntil(() =>
            {
                fell = MathF.Max(fell, Curtain(game));
                return game.InPlay && game.Level() == 2;
            }, 10);
            Assert.Equal(1, fell);
            Settle(game, 1);
            Assert.Equal(0, Curtain(game));
        }, [Straight, Straight]),
        ["a settings row's name dims as its switch goes off"] = new(game =>
        {
            Press(game, "Settings Button");
            Settle(game);
            var name = game.App.Scenes.FindAll<Text>().Single(t => t.SceneObject.Name == "Name" && t.Transform.Parent!.SceneObject.Name == "Music");
            var lit = name.Color;
            PressSwitch(game, "Music");
            Settle(game, 0.2f);
            Assert.NotEqual(lit, name.Color);
            PressSwitch(game, "Music");
            Settle(game, 0.2f);
            Assert.Equal(lit, name.Color);
        }),
    };

    public static TheoryData<string> SeenCases => [.. Seen.Keys];

    [Theory, MemberData(nameof(SeenCases))]
    public void What_is_seen_of_the_board_and_the_screens(string walk)
    {
        var (play, levels, save) = Seen[walk];
        using var run = new ServicesInPlay(levels ?? [Straight], save);
        play(run.Game);
    }
}
