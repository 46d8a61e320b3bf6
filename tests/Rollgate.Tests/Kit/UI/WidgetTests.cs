/*
 * Tests the smaller interface widgets: a toggle button, a sprite pack setter, a cover with a hole,
 * two button additions and a button setter. InterfaceScene supplies the root, the pointer and
 * helpers that place elements in screen units, so taps go through real hit testing at given
 * positions. Sprites are told apart by name only. A Step usually follows the set-up, so that
 * components have started and the layout is settled before the first tap or check.
 */
using Quorvel.UI;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.SharedAssets;
using Rollgate.Tests.Engine.Interface;

namespace Rollgate.Tests.Kit.UI;

public sealed class WidgetTests
{
    private static Sprite Named(string name) => new(new Texture(1, 1, name: name)) { Name = name };

    /// <summary>
    /// The image spans 0 to 100 on both axes around (50, 50), which is where the tests tap. The
    /// Button is added before the toggle behaviour that uses it.
    /// </summary>
    private static QV_ToggleButtonBehaviour Toggle(InterfaceScene ui, QV_BoolAssetReference flag)
    {
        var image = ui.Panel("toggle", ui.Root, Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100));
        image.SceneObject.Add(new Button());
        return image.SceneObject.Add(new QV_ToggleButtonBehaviour
        {
            toggleVariable = flag,
            image = image,
            onSprite = Named("on"),
            offSprite = Named("off"),
            onPressedSprite = Named("on down"),
            offPressedSprite = Named("off down"),
        });
    }

    [Fact]
    public void Toggling_twice_returns_the_flag_and_tells_on_then_off_with_the_sprites_following()
    {
        using var ui = new InterfaceScene();
        var flag = new QV_BoolAssetReference(false);
        var toggle = Toggle(ui, flag);
        var told = new List<string>();
        toggle.OnToggleOn.Add(() => told.Add("on"));
        toggle.OnToggleOff.Add(() => told.Add("off"));
        ui.Step();
        Assert.Equal("off", toggle.image!.Sprite!.Name);

        Assert.True(ui.Tap(new Vector2(50, 50)));
        Assert.True(flag.Value);
        Assert.Equal("on", toggle.image.Sprite!.Name);
        Assert.Equal("on down", toggle.Button!.SpriteState.PressedSprite!.Name);
        toggle.Toggle();
        // The flag is already off here, yet the event is told again: SetOff reports on every call,
        // not only on a change, hence the second "off".
        toggle.SetOff();
        Assert.Equal(["on", "off", "off"], told);
        Assert.False(flag.Value);
    }

    [Fact]
    public void A_pack_changes_only_the_targets_a_setter_has_and_a_missing_pack_changes_nothing()
    {
        using var ui = new InterfaceScene();
        // The flag starts on, so the toggle must show the pack's "audio on" sprite once the pack
        // is applied.
        var toggle = Toggle(ui, new QV_BoolAssetReference(true));
        var win = ui.Panel("win", ui.Root, Vector2.Zero, Vector2.Zero, Vector2.One);
        win.Sprite = Named("old");
        var retry = ui.Panel("retry", ui.Root, Vector2.Zero, Vector2.Zero, Vector2.One).SceneObject.Add(new Button());
        var setter = ui.Root.SceneObject.Add(new QV_UIPackSetter
        {
            audioButton = toggle,
            winImage = win,
            winRetryButton = retry,
        });
        // A null pack must leave the existing sprite as it is, not clear it.
        setter.SetPack(null);
        Assert.Equal("old", win.Sprite.Name);

        var pack = new QV_UIPack
        {
            audioOnUp = Named("audio on"),
            audioOnDown = Named("audio on down"),
            win = Named("win"),
            winRetryUp = Named("retry"),
            winRetryDown = Named("retry down"),
            lose = Named("lose"),
        };
        var settings = new QV_UISettings { spritesPack = pack };
        setter.settings = settings;
        ui.Step();
        // Applying goes through the settings: the setter that refers to them picks up their pack,
        // which is why it is the same object as setter.Pack below.
        settings.ApplyPack();
        Assert.Equal("audio on", toggle.image!.Sprite!.Name);
        Assert.Equal("win", win.Sprite.Name);
        Assert.Equal("retry", ((Image)retry.TargetGraphic!).Sprite!.Name);
        Assert.Equal("retry down", retry.SpriteState.PressedSprite!.Name);
        Assert.Same(pack, setter.Pack);
    }

    [Fact]
    public void A_tap_inside_the_hole_passes_through_and_is_told_while_a_moving_touch_or_the_edge_is_blocked()
    {
        using var ui = new InterfaceScene();
        // The button fills the area from (0, 0) to (720, 960), so a click on it means that the
        // cover let the tap through.
        var (_, clicks) = ui.Button("below", ui.Root, new Vector2(360, 480), new Vector2(720, 960));
        var cover = ui.Element("cover", ui.Root, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        var hole = ui.Element("hole", cover, Vector2.Zero, new Vector2(100, 100), new Vector2(40, 20));
        // A centred pivot puts the 40 by 20 hole around (100, 100): x from 80 to 120 and y from 90
        // to 110.
        hole.Pivot = new Vector2(0.5f, 0.5f);
        var image = cover.SceneObject.Add(new QV_HoledRawImage { hole = hole });
        var told = 0;
        image.TappedInside += () => told++;
        ui.Step();
        Assert.Equal(new Rect(80, 90, 40, 20), image.GetRect());

        Assert.True(ui.Tap(new Vector2(100, 100), touch: true));
        Assert.Equal((1, 1), (told, clicks()));
        // The points x = 120 and y = 110 lie exactly on the far edges. These count as outside the
        // hole, so neither counter moves.
        ui.Tap(new Vector2(120, 100), touch: true);
        ui.Tap(new Vector2(100, 110), touch: true);
        Assert.Equal((1, 1), (told, clicks()));

        // The touch begins on the cover and slides into the hole. While its phase is Moved the
        // cover still blocks it, and nothing is told.
        ui.Down(new Vector2(400, 400), touch: true).Step();
        ui.Move(new Vector2(100, 100), touch: true).Step();
        Assert.Equal(TouchPhase.Moved, ui.App.Pointer.GetTouch(0).Phase);
        Assert.True(image.IsRaycastHit(new Vector2(100, 100)));
        Assert.Equal(1, told);
        ui.Up(new Vector2(100, 100), touch: true).Step();
        // The release inside the hole is told, making 2, but the button below never received the
        // press, so its clicks stay at 1.
        Assert.Equal((2, 1), (told, clicks()));

        // Padding widens the hole: x falls by 10 and y by 4, the width becomes 40 + 10 + 5 = 55
        // and the height 20 + 4 + 2 = 26.
        image.holePadding = new RectOffset(10, 5, 4, 2);
        Assert.Equal(new Rect(70, 86, 55, 26), image.GetRect());
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_pressed_button_sinks_its_content_unless_it_cannot_be_pressed(bool interactable)
    {
        using var ui = new InterfaceScene();
        var (button, _) = ui.Button("b", ui.Root, new Vector2(100, 100), new Vector2(80, 80));
        button.Interactable = interactable;
        var face = ui.Element("face", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 5), new Vector2(60, 60));
        var shift = button.SceneObject.Add(new QV_ButtonPressedDisplacement());
        ui.Step();
        // The resting position is read after the first step, once layout has placed the face,
        // because it is the base for both comparisons.
        var rest = face.LocalPosition;
        ui.Down(new Vector2(100, 100)).Step();
        // While pressed, the content moves 20 units down on y; a button that is not interactable
        // leaves it in place.
        Assert.Equal(interactable ? rest - new Vector3(0, 20, 0) : rest, face.LocalPosition);
        ui.Up(new Vector2(100, 100)).Step();
        Assert.Equal(rest, face.LocalPosition);
        // The button was never assigned, so the component found it on its own object.
        Assert.Same(button, shift.button);
    }

    [Fact]
    public void An_enhanced_button_tells_its_press_and_release_while_interactable()
    {
        using var ui = new InterfaceScene();
        var image = ui.Panel("b", ui.Root, Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100));
        var button = image.SceneObject.Add(new QV_ButtonEnhanced());
        var told = new List<string>();
        button.onPointerDown.Add(() => told.Add("down"));
        button.onPointerUp.Add(() => told.Add("up"));
        ui.Step();
        ui.Tap(new Vector2(50, 50));
        button.Interactable = false;
        // This second tap adds nothing: a button that is not interactable tells neither press nor
        // release.
        ui.Tap(new Vector2(50, 50));
        Assert.Equal(["down", "up"], told);
    }

    [Fact]
    public void The_button_setter_finds_its_parts_and_an_unassigned_asset_empties_the_text()
    {
        using var ui = new InterfaceScene();
        var (button, _) = ui.Button("b", ui.Root, new Vector2(100, 100), new Vector2(80, 80));
        var text = ui.Element("label", button.Transform, Vector2.Zero, Vector2.Zero, Vector2.One).SceneObject
            .Add(new Text());
        // Neither button nor text is handed over; the setter finds the button on its own object
        // and the text on a child.
        var setter = button.SceneObject.Add(new QV_UIButtonSetter());
        setter.SetText(12);
        Assert.Equal("12", text.Value);
        // The cast picks the overload that takes an asset, as a bare null would not say which is
        // meant. A missing asset gives an empty text, not an error.
        setter.SetText((VariableAsset<int>?)null);
        Assert.Equal("", text.Value);
        // A missing constant counts as false, so the button stops being interactable.
        setter.SetInteractable((ConstantAsset<bool>?)null);
        Assert.False(button.Interactable);
        setter.SetDisabledImage(Named("grey"));
        Assert.Equal("grey", button.SpriteState.DisabledSprite!.Name);
    }
}
