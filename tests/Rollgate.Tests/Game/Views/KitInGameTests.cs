/*
 * Plays short levels through GameDriver and reads the outcome from the scene's components, the log
 * and the key-value store. The levels and the cannon's cell come from the static import of
 * EndOfLevel. Pointer events are queued and take effect only as the game runs, so each is followed
 * by a RunUntil; where its condition is always false, it simply lets the given time pass.
 */
using Quorvel.UI;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Views;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Views;

/// <summary>The kit's widgets where the game's own screens use them: the tutorial overlay, the pressed faces and
/// the haptics behind the vibration switch.</summary>
public sealed class KitInGameTests
{
    [Fact]
    public void The_tutorial_overlay_shows_on_each_level_until_its_first_press()
    {
        // Two levels are needed, as the overlay has to come back on the second after being
        // dismissed on the first.
        using var game = GameDriver.Start([Straight, Straight]);
        var overlay = game.App.Scenes.FindFirst<QV_TutorialPanel>()!;
        var hand = overlay.tutorialImage!;
        Assert.True(hand.SceneObject.ActiveInHierarchy);
        Assert.Equal(TutorialOverlayWiring.Text, overlay.tutorialText!.Value);
        Assert.True(overlay.tutorialText.SceneObject.ActiveInHierarchy);
        // The finger pokes: the frames change as the level waits.
        var frames = new HashSet<string>();
        // Thirty runs of a thirtieth of a second cover one second of waiting. Frames are told
        // apart by the sprite's Y, and more than two different values rule out a still picture.
        for (var i = 0; i < 30; i++)
        {
            game.RunUntil(static () => false, 1f / 30);
            frames.Add($"{hand.Sprite!.Y}");
        }
        Assert.True(frames.Count > 2, string.Join(", ", frames));

        // The same tap dismisses the overlay and plays the level, so the press is not swallowed by
        // the overlay.
        game.Tap(StraightCannon);
        Assert.False(hand.SceneObject.ActiveInHierarchy);
        Assert.False(overlay.tutorialText.SceneObject.ActiveInHierarchy);
        game.RunUntilAtRest();
        Assert.True(game.PressEndViewButton());
        Assert.True(game.RunUntilPlaying(2));
        Assert.True(hand.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_held_button_shows_its_face_sunk_onto_its_lip_with_its_glyph_lowered_and_rises_on_release()
    {
        using var game = GameDriver.Start([Straight]);
        var button = game.App.Scenes.FindAll<Button>().Single(b => b.Name == "Settings Button");
        var face = (Image)button.TargetGraphic!;
        var gear = button.GetComponent<QV_ButtonPressedDisplacement>()!.content!;
        // Read before the press, as both the lowered and the restored position are compared with
        // it.
        var rest = gear.LocalPosition;
        var at = ((RectTransform)button.Transform).ScreenBounds.Center;

        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, at));
        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, at));
        game.RunUntil(static () => false, 0.1f);
        Assert.Equal(button.SpriteState.PressedSprite, face.OverrideSprite);
        Assert.NotEqual(face.Sprite, face.OverrideSprite);
        // The glyph must drop by exactly the depth of the face, or it would seem to float over the
        // sunk button.
        Assert.Equal(rest.Y - PressedFace.Depth(face), gear.LocalPosition.Y, 3);
        Assert.True(PressedFace.Depth(face) > 2, "the face sinks by a visible step");

        game.App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, at));
        game.RunUntil(static () => false, 0.1f);
        // The pressed look lies in the override alone, so clearing it brings the normal sprite
        // back.
        Assert.Null(face.OverrideSprite);
        Assert.Equal(rest, gear.LocalPosition);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_level_is_felt_through_the_haptics_only_while_the_stored_vibration_switch_is_on(bool on)
    {
        // A save from before the haptics: only the settings hold the switch.
        var store = new KeyValueStore();
        store.SetInt(SettingsPopupController.VibrationKey, on ? 1 : 0);
        using var game = GameDriver.Start([Straight], store: store);
        game.Tap(StraightCannon);
        game.RunUntilAtRest();
        Assert.Equal(Outcome.Won, game.Outcome);

        // The line that reports the haptics being switched on is not a felt effect, so it is left
        // out before the effects are compared in order.
        var felt = game.Log.Lines(LogKind.Info).Where(l => l.StartsWith("Haptics: ", StringComparison.Ordinal))
            .Where(l => l != "Haptics: on").ToList();
        Assert.Equal(on ? ["Haptics: LightImpact", "Haptics: SoftImpact", "Haptics: Success"] : [], felt);
        Assert.Equal(on, game.Session.Shared.isSoundVibrationOn.Value);
        // The vibration manager's key was not written by this test, so a 1 here shows that the
        // game carried the setting over to it.
        Assert.Equal(on ? 1 : 0, store.GetInt(Quorvel.Vibrations.QV_VibrationManager.VibrationKey));
    }
}
