/*
 * Drives a started game by pressing buttons at their place on screen, to check how the settings
 * view, the blocked board and the stored switches depend on each other. Every test starts a
 * one-level game, opens the settings with the gear and lets 0.6 s pass before it presses anything
 * inside the view. Results are read from the session's shared flags, the app's store and the music
 * source.
 */
using Quorvel.UI;
using Rollgate.Engine.Interface;
using Rollgate.Playtest;
using Rollgate.Sound;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Views;

public sealed class SettingsViewTests
{
    /// <summary>
    /// Single fails the test when no button or more than one has this name, so a press cannot
    /// silently go to the wrong one.
    /// </summary>
    private static void PressButton(GameDriver game, string name) =>
        game.Press(((RectTransform)game.App.Scenes.FindAll<Button>().Single(b => b.Name == name).Transform).ScreenBounds.Center);

    /// <summary>
    /// The toggle is found by the name of its parent object, the row, and the press goes to the
    /// centre of the button it holds.
    /// </summary>
    private static void PressSwitch(GameDriver game, string row) =>
        game.Press(((RectTransform)game.App.Scenes.FindAll<QV_ToggleButtonBehaviour>().Single(s => s.Transform.Parent!.SceneObject.Name == row).button!.Transform)
            .ScreenBounds.Center);

    [Fact]
    public void The_gear_opens_the_settings_over_the_board_which_takes_no_tap_until_the_view_has_closed()
    {
        using var game = GameDriver.Start([Straight]);
        var shared = game.Session.Shared;
        PressButton(game, "Settings Button");
        // A condition that is never true makes RunUntil a plain wait for the given time.
        game.RunUntil(() => false, 0.6f);
        Assert.True(shared.isSettingsViewOpened.Value);
        Assert.True(shared.isUIViewOpened.Value);

        // This is the same tap that wins the level at the end of the test, so only the open view
        // can be what holds it back here.
        game.Tap(StraightCannon);
        game.RunUntil(() => false, 1);
        Assert.False(shared.isCannonInAction.Value);
        Assert.Equal(Outcome.Open, game.Outcome);

        PressButton(game, "Close");
        // The two flags part here: the settings flag falls with the press, while the shared view
        // flag stays up until the close has finished.
        Assert.False(shared.isSettingsViewOpened.Value);
        Assert.True(shared.isUIViewOpened.Value, "the board waits for the close to finish");
        game.RunUntil(() => !shared.isUIViewOpened.Value, 0.5f);
        game.Tap(StraightCannon);
        game.RunUntilAtRest();
        Assert.Equal(Outcome.Won, game.Outcome);
    }

    [Fact]
    public void A_request_for_the_settings_while_they_close_keeps_them_open_and_the_board_blocked()
    {
        using var game = GameDriver.Start([Straight]);
        var shared = game.Session.Shared;
        PressButton(game, "Settings Button");
        game.RunUntil(() => false, 0.6f);
        PressButton(game, "Close");

        // The request is raised with no wait after the press on Close, so it arrives while the
        // view is still closing.
        shared.requestOpenViewData.Raise(new RequestOpenViewData(ViewType.Settings));
        game.RunUntil(() => false, 1);

        Assert.True(shared.isSettingsViewOpened.Value);
        Assert.True(shared.isUIViewOpened.Value);
        game.Tap(StraightCannon);
        game.RunUntil(() => false, 0.5f);
        Assert.False(shared.isCannonInAction.Value);
    }

    [Fact]
    public void Each_switch_is_stored_the_moment_it_flips_and_the_music_stops_and_starts_with_its_own()
    {
        using var game = GameDriver.Start([Straight]);
        var store = game.App.Store;
        var music = game.App.Scenes.FindFirst<BGAudioManager>()!.audioSource;
        Assert.True(music.IsPlaying);
        PressButton(game, "Settings Button");
        game.RunUntil(() => false, 0.6f);

        PressSwitch(game, "Music");
        PressSwitch(game, "Sound");
        PressSwitch(game, "Vibration");
        // The fallback of -1 makes a key that was never written fail, instead of passing for a
        // switch that is off.
        Assert.Equal((0, 0, 0), (store.GetInt("SoundTrackStatus", -1), store.GetInt("SoundEffectStatus", -1),
            store.GetInt("VibrationStatus", -1)));
        Assert.False(music.IsPlaying);
        var track = game.App.Scenes.FindAll<ToggleImageHandler>().Single(s => s.Name == "Music").imagesToChange[0];
        Assert.Same(game.App.Scenes.FindAll<ToggleImageHandler>().Single(s => s.Name == "Music").offSprite[0], track.Sprite);

        // Only the music switch is flipped back, and the music starts again without the view being
        // closed first.
        PressSwitch(game, "Music");
        Assert.Equal(1, store.GetInt("SoundTrackStatus", -1));
        Assert.True(music.IsPlaying);
        Assert.Same(Rollgate.Art.Sounds.SoundLibrary.Shared.GameplayMusic, music.Clip);
    }
}
