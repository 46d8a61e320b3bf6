/*
 * Checks the window's opening size and the painted icon, the icon by sampling a few RGBA pixels
 * with the top row first.
 */
using Rollgate.Desktop.Windowing;

namespace Rollgate.Tests.Desktop.Windowing;

public sealed class WindowTests
{
    /// <summary>
    /// Height 1024 * 0.9 is 922 rounded, and three quarters of 921.6 gives 691. At 500 by 1000 the
    /// width is the limit: 450, hence 600. A usable area of zero falls back to 720 by 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 691, 922)]
    [InlineData(1920, 1050, 709, 945)]
    [InlineData(3840, 2110, 1424, 1899)]
    [InlineData(500, 1000, 450, 600)]
    [InlineData(0, 0, 720, 960)]
    public void The_window_opens_portrait_at_nine_tenths_of_the_usable_height(int usableW, int usableH, int w, int h) =>
        Assert.Equal((w, h), WindowSizing.Initial(usableW, usableH));

    [Fact]
    public void The_icon_is_a_rounded_tile_lighter_at_the_top_with_a_cream_track()
    {
        const int size = 64;
        var px = WindowIcon.Paint(size);
        Assert.Equal(size * size * 4, px.Length);
        byte[] At(int x, int y) => px.AsSpan((y * size + x) * 4, 4).ToArray();

        Assert.Equal(0, At(0, 0)[3]);
        Assert.Equal(0, At(size - 1, size - 1)[3]);
        var top = At(size / 2, 5);
        var bottom = At(6, size - 8);
        Assert.Equal(255, top[3]);
        Assert.True(top[1] > bottom[1], "the first row is the top, where the sky is lighter");
        // Places are given on a scale of 100: at size 64 this is pixel (19, 49).
        var track = At((int)(30 * size / 100f), (int)(70 * size / 100f + 5));
        Assert.True(track[0] > 240 && track[1] > 225 && track[2] > 200, "cream rail beside the groove");
    }
}
