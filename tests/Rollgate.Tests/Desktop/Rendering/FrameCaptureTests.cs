/*
 * Feeds FrameCapture made-up pixel rows in OpenGL's order and checks the upright picture and the
 * PNG made from it. BottomUp gives each pixel a colour that tells its column and source row, so a
 * swapped or mirrored pixel shows up as a wrong number.
 */
using Rollgate.Desktop.Rendering;
using SkiaSharp;

namespace Rollgate.Tests.Desktop.Rendering;

public sealed class FrameCaptureTests
{
    /// <summary>Three rows of two pixels as OpenGL reads them: the bottom row first, each pixel coloured by its place.</summary>
    private static byte[] BottomUp(int width, int height, byte alpha)
    {
        var rows = new byte[width * height * 4];
        for (var glRow = 0; glRow < height; glRow++)
            for (var x = 0; x < width; x++)
            {
                // Red is 10 plus the column and green 100 plus the row counted from the bottom, so
                // (11, 102) means column 1 of row 2.
                var i = (glRow * width + x) * 4;
                (rows[i], rows[i + 1], rows[i + 2], rows[i + 3]) = ((byte)(10 + x), (byte)(100 + glRow), 7, alpha);
            }
        return rows;
    }

    [Fact]
    public void The_bottom_row_read_from_the_window_becomes_the_last_row_of_the_picture_and_every_pixel_is_opaque()
    {
        var capture = FrameCapture.FromBottomUp(2, 3, BottomUp(2, 3, alpha: 40));
        byte[] At(int x, int y) => capture.Pixels.AsSpan((y * 2 + x) * 4, 4).ToArray();

        // The top of a three-row picture is source row 2, hence green 102. Alpha went in as 40 and
        // must come out as 255.
        Assert.Equal([10, 102, 7, 255], At(0, 0));
        Assert.Equal([11, 102, 7, 255], At(1, 0));
        Assert.Equal([10, 101, 7, 255], At(0, 1));
        Assert.Equal([11, 100, 7, 255], At(1, 2));
    }

    [Fact]
    public void The_png_decodes_to_the_same_pixels_at_the_same_size()
    {
        // Unequal sides make a mix-up of width and height visible.
        var capture = FrameCapture.FromBottomUp(5, 4, BottomUp(5, 4, alpha: 255));
        var png = capture.EncodePng();

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        using var decoded = SKBitmap.Decode(png);
        Assert.Equal((5, 4), (decoded.Width, decoded.Height));
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 5; x++)
            {
                var c = decoded.GetPixel(x, y);
                var i = (y * 5 + x) * 4;
                Assert.Equal(capture.Pixels.AsSpan(i, 4).ToArray(), new[] { c.Red, c.Green, c.Blue, c.Alpha });
            }
    }

    [Fact]
    public void Rows_of_the_wrong_length_are_refused()
    {
        // Sixty bytes hold 15 pixels, one short of the 16 needed.
        var error = Assert.Throws<ArgumentException>(() => FrameCapture.FromBottomUp(4, 4, new byte[60]));
        Assert.Contains("4x4 pixels take 64 bytes, not 60", error.Message);
    }
}
