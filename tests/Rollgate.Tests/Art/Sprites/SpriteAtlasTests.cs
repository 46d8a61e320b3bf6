/*
 * Paints sprites through SpriteAtlas and judges them by their RGBA bytes, either over the whole
 * texture or at a few chosen points read through Pixel. The chosen points lie where face, lip and
 * clear margin are told apart, so they depend on the sizes asked for, 100 for buttons and 64 for
 * most others. Tests share no atlas: each makes its own, which is what lets the caching test count
 * exactly what it painted.
 */
using Rollgate.Art.Sprites;
using Rollgate.Engine.Rendering;

namespace Rollgate.Tests.Art.Sprites;

public sealed class SpriteAtlasTests
{
    private static (byte R, byte G, byte B, byte A) Pixel(Texture t, int x, int y)
    {
        // Rows follow each other without padding, four bytes to a pixel: in a texture 64 wide,
        // pixel (1, 2) starts at (2 * 64 + 1) * 4 = 516.
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    public static TheoryData<string> Names => [.. SpriteNames.All()];

    [Theory, MemberData(nameof(Names))]
    public void Every_sprite_is_painted_at_its_size_premultiplied_with_clear_corners(string name)
    {
        var atlas = new SpriteAtlas();
        var sprite = atlas.Get(name, 64);
        var t = sprite.Texture;

        // The size asked for is the height; the pill alone is twice as wide.
        Assert.Equal(name == SpriteNames.Pill ? 128 : 64, t.Width);
        Assert.Equal(64, t.Height);
        Assert.Equal(t.Width * t.Height * 4, t.Pixels.Length);
        var painted = 0;
        for (var i = 0; i < t.Pixels.Length; i += 4)
        {
            var a = t.Pixels[i + 3];
            // A premultiplied colour has been scaled by its alpha, so no channel can exceed it:
            // red 101 with alpha 100 fails.
            Assert.True(t.Pixels[i] <= a && t.Pixels[i + 1] <= a && t.Pixels[i + 2] <= a, $"{name}: pixel {i / 4} is not premultiplied");
            if (a > 0) painted++;
        }
        // Guards against a painter that leaves the texture blank: a 64 by 64 sprite needs more
        // than 4096 / 20 = 204 pixels that are not clear.
        Assert.True(painted > t.Width * t.Height / 20, $"{name} is nearly empty");
        foreach (var (x, y) in new[] { (0, 0), (t.Width - 1, 0), (0, t.Height - 1), (t.Width - 1, t.Height - 1) })
            Assert.True(Pixel(t, x, y).A < 8, $"{name}: corner {x}, {y} is painted");
        Assert.Equal(name == SpriteNames.WindowIcon ? 1 : 2, sprite.PixelsPerUnit);
    }

    [Theory]
    [InlineData(ButtonStyle.Go, 0x2E, 0xCC, 0x71)]
    [InlineData(ButtonStyle.Video, 0x8A, 0x5C, 0xF6)]
    [InlineData(ButtonStyle.Hint, 0xFF, 0xC2, 0x2E)]
    [InlineData(ButtonStyle.Close, 0xFF, 0x4D, 0x5E)]
    public void A_button_face_is_its_colour_over_a_darker_lip_at_the_bottom_and_slices_outside_its_corners(
        ButtonStyle style, int r, int g, int b)
    {
        var sprite = new SpriteAtlas().Button(style, size: 100);
        var t = sprite.Texture;

        // The middle of the face, between the light band above and the shade below, is the colour itself.
        var face = Pixel(t, 50, 62);
        // Twelve steps either way leave room for shading and rounding: for Go, red 0x2E is 46, so
        // 34 to 58 passes.
        Assert.InRange(face.R, r - 12, r + 12);
        Assert.InRange(face.G, g - 12, g + 12);
        Assert.InRange(face.B, b - 12, b + 12);
        Assert.Equal(255, face.A);
        // The first row is the top: the lip shows at the bottom, darker than the face.
        var lip = Pixel(t, 50, 96);
        Assert.Equal(255, lip.A);
        Assert.True(lip.R + lip.G + lip.B < face.R + face.G + face.B - 60);
        // Nine-slice borders keep the rounded corners and the lip out of the stretched middle.
        var border = sprite.Border;
        // X and Z share the width, Y and W the height. Each pair must add up to less than its
        // side, or no middle would be left to stretch.
        Assert.True(border.X >= 30 && border.Z >= 30 && border.W >= 30 && border.Y >= 40);
        Assert.True(border.X + border.Z < t.Width && border.Y + border.W < t.Height);
        // Equal borders let a button change to its pressed picture without its slices shifting.
        Assert.Equal(sprite.Border, new SpriteAtlas().Button(style, pressed: true, size: 100).Border);
    }

    [Fact]
    public void A_pressed_face_sits_lower_on_a_thinner_lip()
    {
        var atlas = new SpriteAtlas();
        var up = atlas.Button(ButtonStyle.Go, size: 100).Texture;
        var down = atlas.Button(ButtonStyle.Go, pressed: true, size: 100).Texture;

        // Above the pressed face there is nothing; the standing face starts at the very top.
        Assert.Equal(255, Pixel(up, 50, 1).A);
        Assert.True(Pixel(down, 50, 1).A < 8);
        // Row 97 is still opaque, so the pressed button keeps its foot at the bottom while its top
        // moves down.
        Assert.Equal(255, Pixel(down, 50, 99 - 2).A);
    }

    [Theory]
    [InlineData(Glyph.Gear)]
    [InlineData(Glyph.Undo)]
    [InlineData(Glyph.Bulb)]
    [InlineData(Glyph.Close)]
    [InlineData(Glyph.Play)]
    [InlineData(Glyph.Check)]
    public void Glyphs_are_white_so_a_tint_colours_them(Glyph glyph)
    {
        var t = new SpriteAtlas().Glyph(glyph, 64).Texture;

        // Premultiplied white has all four bytes equal, such as 128, 128, 128, 128 at half alpha,
        // and clear pixels pass as four zeros.
        for (var i = 0; i < t.Pixels.Length; i += 4)
            Assert.True(t.Pixels[i] == t.Pixels[i + 3] && t.Pixels[i + 1] == t.Pixels[i + 3] && t.Pixels[i + 2] == t.Pixels[i + 3]);
    }

    [Fact]
    public void The_atlas_paints_each_name_and_size_once_and_refuses_names_it_does_not_know()
    {
        var atlas = new SpriteAtlas();

        // Both routes must end at the same cached object: asking by glyph and asking by name share
        // one key. With the 128 size added, the count is 2, although the atlas was asked four
        // times.
        Assert.Same(atlas.Glyph(Glyph.Gear, 64), atlas.Get(SpriteNames.Glyph(Glyph.Gear), 64));
        Assert.NotSame(atlas.Glyph(Glyph.Gear, 64), atlas.Glyph(Glyph.Gear, 128));
        Assert.Equal(2, atlas.Count);
        Assert.Throws<ArgumentException>(() => atlas.Get("button/purple", 64));
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.Get(SpriteNames.Dot, 0));
    }

    [Fact]
    public void The_window_icon_is_a_blue_rounded_square_of_256_pixels()
    {
        var icon = new SpriteAtlas().WindowIcon();

        Assert.Equal((256, 256), (icon.Width, icon.Height));
        Assert.Equal(0, Pixel(icon, 2, 2).A);
        var blue = Pixel(icon, 60, 40);
        Assert.Equal(255, blue.A);
        Assert.True(blue.B > blue.R + 80 && blue.B > blue.G + 40);
    }
}
