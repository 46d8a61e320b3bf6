/*
 * Checks the quads an Image emits for the sliced, filled and simple types, both their screen
 * corners and their texture coordinates. Picture builds the image, applies the test's settings and
 * steps one frame, after which the quads are read from the scene's draw list. Screen y runs up
 * while texture v runs down, so the bottom edge of a sprite has the larger v.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;

namespace Rollgate.Tests.Engine.Interface;

public sealed class ImageTests
{
    /// <summary>
    /// Sprites of 32 by 32 texels cover half the width and the full height of this sheet, so their
    /// u spans 0.5 and their v spans 1.
    /// </summary>
    private static readonly Texture Sheet = new(64, 32, name: "sheet");

    private static Image Picture(InterfaceScene ui, Vector2 size, Action<Image> set)
    {
        // Anchor and pivot are both the parent's bottom left, so at canvas scale 1 the picture
        // starts at pixel (100, 100).
        var image = ui.Panel("picture", ui.Root, Vector2.Zero, new Vector2(100, 100), size);
        set(image);
        ui.Step();
        return image;
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_stretches_its_middle()
    {
        using var ui = new InterfaceScene(1440, 1920);
        var sprite = new Sprite(Sheet, 32, 0, 32, 32) { Border = new Vector4(8, 8, 8, 8), PixelsPerUnit = 2 };
        Picture(ui, new Vector2(300, 100), i => (i.Sprite, i.Type) = (sprite, ImageType.Sliced));
        var quads = ui.Draw.Quads;
        Assert.Equal(9, quads.Count);
        // 8 texels at 2 a unit are 4 units: 8 pixels on a screen at twice the reference size.
        Assert.Equal(8, quads[0].P1.X - quads[0].P0.X, 3);
        // The middle takes what the borders leave: 300 units are 600 pixels, less 8 on each side.
        Assert.Equal(600 - 16, quads[1].P1.X - quads[1].P0.X, 3);
        // The first quad is the bottom-left corner: u ends at texel 32 + 8 = 40 of 64, v at 32 - 8
        // = 24 of 32.
        Assert.Equal(new Vector2(40f / 64, 24f / 32), quads[0].UvMax); // v runs down the texture
        Assert.Equal(new Vector2(1, 0), quads[8].UvMax);
    }

    /// <summary>Covered area and texture mapping of a radial fill: each drawn triangle must take its texture
    /// coordinates from where its corners stand, as the whole image would.</summary>
    [Theory]
    [InlineData(0.125f, 0, true)]
    [InlineData(0.375f, 2, true)]
    [InlineData(0.625f, 1, false)]
    [InlineData(0.875f, 3, false)]
    [InlineData(1f, 2, true)]
    public void A_radial_fill_covers_its_share_of_a_square_and_maps_the_sprite_undistorted(float amount, int origin,
        bool clockwise)
    {
        using var ui = new InterfaceScene();
        var sprite = new Sprite(Sheet, 0, 0, 32, 32);
        Picture(ui, new Vector2(200, 200), i =>
            (i.Sprite, i.Type, i.FillMethod, i.FillAmount, i.FillOrigin, i.FillClockwise) =
            (sprite, ImageType.Filled, FillMethod.Radial360, amount, origin, clockwise));
        var area = 0f;
        foreach (var q in ui.Draw.Quads)
        {
            Span<Vector2> p = [q.P0, q.P1, q.P2, q.P3];
            // Texture corners in the same order as P0 to P3, with UvMin at P0 and UvMax at P2.
            Span<Vector2> uv = [q.UvMin, new(q.UvMax.X, q.UvMin.Y), q.UvMax, new(q.UvMin.X, q.UvMax.Y)];
            // Each quad is split along its P0 to P2 diagonal, so the sum also holds for quads that
            // are not rectangles.
            foreach (var (a, b, c) in new[] { (0, 1, 2), (0, 2, 3) })
            {
                var triangle = MathF.Abs(Cross(p[b] - p[a], p[c] - p[a])) / 2;
                // A quad may have collapsed corners; a triangle without area shows nothing, so its
                // texture coordinates are not checked.
                if (triangle < 1e-3f) continue;
                area += triangle;
                foreach (var k in new[] { a, b, c })
                {
                    // The sprite spans (0, 1) at the bottom left to (0.5, 0) at the top right of the 200-unit square.
                    var expected = new Vector2((p[k].X - 100) / 200 * 0.5f, 1 - (p[k].Y - 100) / 200);
                    Assert.True(Vector2.Distance(expected, uv[k]) < 1e-4f, $"corner {k} at {p[k]} reads {uv[k]}");
                }
            }
        }
        // An amount of 0.125 must cover 5000 of the 40000 square units.
        Assert.Equal(amount * 200 * 200, area, 0);
    }

    /// <summary>
    /// Twice the signed area of the triangle the two vectors span; the caller drops the sign, so
    /// winding does not matter.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Fact]
    public void Filling_across_and_up_keeps_the_sprite_in_place_and_aspect_is_kept_at_the_pivot()
    {
        using var ui = new InterfaceScene();
        var sprite = new Sprite(Sheet, 0, 0, 64, 32);
        var image = Picture(ui, new Vector2(200, 200),
            i => (i.Sprite, i.Type, i.FillAmount, i.FillOrigin) = (sprite, ImageType.Filled, 0.25f, 1));
        var q = ui.Draw.Quads.Single();
        // Origin 1 fills from the right: a quarter of 200 units is the strip from 250 to 300,
        // which shows the last quarter of the sprite, from u 0.75.
        Assert.Equal((250f, 300f), (q.P0.X, q.P1.X));
        Assert.Equal(new Vector2(0.75f, 1), q.UvMin);

        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        ui.Step();
        q = ui.Draw.Quads.Single();
        Assert.Equal(new Vector2(100, 100), q.P0); // the pivot is the bottom left
        // The sprite is twice as wide as high, so 200 units of width leave 100 of height, measured
        // up from the pivot.
        Assert.Equal(new Vector2(300, 200), q.P2);
    }
}
