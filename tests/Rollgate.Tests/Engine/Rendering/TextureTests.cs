/*
 * Checks when a Texture may drop its pixel buffer: only while its Repaint delegate can make the
 * bytes again. The tests build tiny textures at four bytes a pixel and call LetPixelsGo, and the
 * next read of Pixels is what repaints.
 */
using Rollgate.Engine.Rendering;

namespace Rollgate.Tests.Engine.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void A_texture_that_can_paint_itself_again_lets_its_pixels_go_and_paints_them_once_when_asked()
    {
        var paints = 0;
        byte[] Paint()
        {
            paints++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        }
        var texture = new Texture(2, 1, Paint(), "two") { Repaint = Paint };

        Assert.True(texture.LetPixelsGo());
        Assert.False(texture.HoldsPixels);
        Assert.Equal(1, paints);
        Assert.Equal(Paint(), texture.Pixels);
        Assert.Same(texture.Pixels, texture.Pixels);
        // One paint filled the constructor's array, one made the expected array and one answered
        // the first read of Pixels; later reads reuse that buffer.
        Assert.Equal(3, paints);
        Assert.Equal(0, texture.Version);
    }

    [Fact]
    public void A_texture_without_a_way_to_paint_it_again_keeps_its_only_copy()
    {
        var texture = new Texture(1, 1, name: "page");
        texture.Pixels[3] = 255;

        Assert.False(texture.LetPixelsGo());
        Assert.True(texture.HoldsPixels);
        Assert.Equal(255, texture.Pixels[3]);
    }

    [Fact]
    public void Pixels_painted_again_at_another_size_are_refused()
    {
        // A 2 x 2 texture needs 16 bytes, so these 4 fail, but only once Pixels is read.
        var texture = new Texture(2, 2, name: "square") { Repaint = () => new byte[4] };
        texture.LetPixelsGo();

        var error = Assert.Throws<InvalidOperationException>(() => texture.Pixels);
        Assert.Contains("square", error.Message);
    }
}
