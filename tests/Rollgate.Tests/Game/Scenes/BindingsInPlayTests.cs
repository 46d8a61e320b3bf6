using Rollgate.Art.Sounds;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Interface;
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
}
