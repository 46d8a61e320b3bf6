/*
 * Checks the painted ball skins: that each skin name has a recipe, that the gallery pictures can
 * be told apart, and that icons, board textures and rail sprites have the right size and alpha.
 * Likeness is measured by reducing each icon to a Signature and summing the differences between
 * every two.
 */
using Rollgate.Art.Skins;
using Rollgate.Skins;

namespace Rollgate.Tests.Art.Skins;

public sealed class SkinPainterTests
{
    /// <summary>
    /// Static, so the tests share one painter and the pictures it has already made, though xUnit
    /// creates a new instance of the class for each test.
    /// </summary>
    private static readonly SkinPainter Painter = new();

    [Fact]
    public void Every_skin_of_the_collection_has_a_recipe_in_the_same_order()
    {
        // Compared as sequences, so a recipe out of the enum's order fails as surely as a missing
        // one.
        Assert.Equal(Enum.GetNames<BallsSkinName>(), SkinRecipes.Names);
        Assert.Throws<ArgumentException>(() => Painter.Icon("plaid"));
    }

    /// <summary>Each picture reduced to what the eye compares at gallery size: the colours it uses and where.</summary>
    private static float[] Signature(byte[] pixels, int size)
    {
        // The first 6 × 6 × 3 = 108 values hold the mean colour of each grid cell, and the last 4
        // × 4 × 4 = 64 count pixels by coarse colour.
        const int Grid = 6, Bins = 4;
        var signature = new float[Grid * Grid * 3 + Bins * Bins * Bins];
        var counts = new int[Grid * Grid];
        var opaque = 0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = (y * size + x) * 4;
                // Only fully opaque pixels count, which leaves out the clear surround and the soft
                // rim.
                if (pixels[i + 3] < 255) continue;
                // Integer division from left to right finds the cell: at size 60, y = 25 and x =
                // 40 give row 2 and column 4, so cell 2 × 6 + 4 = 16.
                var cell = y * Grid / size * Grid + x * Grid / size;
                for (var c = 0; c < 3; c++) signature[cell * 3 + c] += pixels[i + c] / 255f;
                counts[cell]++;
                // Each channel falls into one of four bins: (200, 100, 0) gives 3, 1 and 0, so bin
                // 3 × 16 + 1 × 4 + 0 = 52.
                signature[Grid * Grid * 3 + pixels[i] * Bins / 256 * Bins * Bins + pixels[i + 1] * Bins / 256 * Bins +
                    pixels[i + 2] * Bins / 256]++;
                opaque++;
            }
        }
        // Averages each cell, then divides by the 36 cells so the layout does not drown the
        // histogram, whose bins sum to 1. Cells with no opaque pixel divide by 1 and stay at 0.
        for (var cell = 0; cell < Grid * Grid; cell++)
            for (var c = 0; c < 3; c++) signature[cell * 3 + c] /= Math.Max(1, counts[cell]) * Grid * Grid;
        for (var b = Grid * Grid * 3; b < signature.Length; b++) signature[b] /= opaque;
        return signature;
    }

    [Fact]
    public void The_gallery_pictures_differ_from_each_other_in_colour_or_layout()
    {
        var names = SkinRecipes.Names;
        Painter.PaintIcons(names);
        var signatures = names.Select(n =>
        {
            var icon = Painter.Icon(n);
            return Signature(icon.Texture.Pixels, icon.Texture.Width);
        }).ToArray();
        var closest = (Distance: float.MaxValue, A: "", B: "");
        // Keeps the closest pair, so a failure names the two skins to tell apart.
        for (var a = 0; a < names.Count; a++)
        {
            for (var b = a + 1; b < names.Count; b++)
            {
                var d = signatures[a].Zip(signatures[b], (p, q) => MathF.Abs(p - q)).Sum();
                if (d < closest.Distance) closest = (d, names[a], names[b]);
            }
        }
        Assert.True(closest.Distance > 0.33f, $"{closest.A} and {closest.B} look alike ({closest.Distance:0.000}).");
    }

    [Fact]
    public void A_picture_is_a_round_ball_on_a_clear_square_and_the_board_texture_wraps_the_whole_ball()
    {
        var icon = Painter.Icon("candy");
        var size = icon.Texture.Width;
        Assert.Equal((SkinPainter.IconSize, 2f), (size, icon.PixelsPerUnit));
        // Byte 3 is the alpha of the first pixel, in a corner outside the ball.
        Assert.Equal(0, icon.Texture.Pixels[3]);
        Assert.Equal(255, icon.Texture.Pixels[(size / 2 * size + size / 2) * 4 + 3]);
        Assert.Same(icon, Painter.Icon("candy"));

        var texture = Painter.Texture("earth");
        Assert.Equal((SkinPainter.TextureWidth, SkinPainter.TextureWidth / 2, true), (texture.Width, texture.Height, texture.Mipmapped));
        Assert.All(Enumerable.Range(0, texture.Width * texture.Height), i => Assert.Equal(255, texture.Pixels[i * 4 + 3]));
        Assert.Same(texture, Painter.Material("earth").Texture);
    }

    [Fact]
    public void The_rails_find_a_ball_by_its_skin_and_nothing_for_other_names()
    {
        var rail = Painter.Sprite("ball-lava");
        Assert.NotNull(rail);
        Assert.Equal(("ball-lava", SkinPainter.RailSize), (rail.Name, rail.Texture.Width));
        // An unknown skin gives null here, where Icon throws.
        Assert.Null(Painter.Sprite("ball-plaid"));
        Assert.Null(Painter.Sprite("rail-outer"));
    }
}
