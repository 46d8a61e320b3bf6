/*
 * Checks which sprite an image shows as its button changes state, and which texture coordinates a
 * raw image gives its quad. Each test builds its own InterfaceScene and changes input or
 * properties there. The outcome is read after a Step, from ActiveSprite or from the drawn quads.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;

namespace Rollgate.Tests.Engine.Interface;

public sealed class SpriteSwapTests
{
    private static Sprite Named(string name) => new(new Texture(1, 1, name: name)) { Name = name };

    private sealed class Counting : Button
    {
        public int Downs;

        public override void OnPointerDown(PointerEventData pointer)
        {
            base.OnPointerDown(pointer);
            Downs++;
        }
    }

    [Fact]
    public void A_sprite_swap_button_shows_its_pressed_and_disabled_sprites_and_its_own_otherwise()
    {
        using var ui = new InterfaceScene();
        var image = ui.Panel("b", ui.Root, Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        // With the pivot in the middle, the image's position (100, 100) is its centre, which is
        // the point pressed below.
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        image.Sprite = Named("up");
        var button = image.SceneObject.Add(new Counting
        {
            Transition = ButtonTransition.SpriteSwap,
            SpriteState = new SpriteState(PressedSprite: Named("down"), DisabledSprite: Named("off")),
        });
        ui.Step();
        Assert.Equal("up", image.ActiveSprite!.Name);

        ui.Down(new Vector2(100, 100)).Step();
        Assert.Equal("down", image.ActiveSprite!.Name);
        // The swap shows in ActiveSprite and leaves Sprite alone, so there is something to go back
        // to on release.
        Assert.Equal("up", image.Sprite.Name);
        Assert.Equal(1, button.Downs);
        ui.Up(new Vector2(100, 100)).Step();
        Assert.Equal("up", image.ActiveSprite!.Name);

        button.Interactable = false;
        ui.Step();
        Assert.Equal("off", image.ActiveSprite!.Name);
        // The button is still not interactable here, so dropping the transition must by itself
        // take the disabled sprite away.
        button.Transition = ButtonTransition.None;
        ui.Step();
        Assert.Equal("up", image.ActiveSprite!.Name);
    }

    [Fact]
    public void A_raw_image_draws_the_named_part_of_its_texture()
    {
        using var ui = new InterfaceScene();
        var o = ui.Element("raw", ui.Root, Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100)).SceneObject;
        o.Add(new RawImage { Texture = new Texture(4, 4), UvRect = new Rect(0.5f, 0, 0.5f, 0.25f) });
        ui.Step();
        var quad = Assert.Single(ui.Draw.Quads);
        // V is flipped on the way to the quad: the part from 0 to 0.25 becomes 1 - 0 = 1 and 1 -
        // 0.25 = 0.75.
        Assert.Equal(new Vector2(0.5f, 1), quad.UvMin);
        Assert.Equal(new Vector2(1, 0.75f), quad.UvMax);
    }
}
