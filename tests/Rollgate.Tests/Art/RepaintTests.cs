using Rollgate.Art.Skins;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Rendering;

namespace Rollgate.Tests.Art;

/// <summary>The painted art lets its pixels go once they are on the card; whatever is painted again must be the
/// very picture first painted, or a texture swept off the card would come back changed.</summary>
public sealed class RepaintTests
{
    public static TheoryData<string> Textures => ["skin", "icon", "rail", "sprite", "rays"];

    private static Texture Make(string kind)
    {
        var painter = new SkinPainter();
        return kind switch
        {
            "skin" => painter.Texture("mandala"),
            "icon" => painter.Icon("mandala").Texture,
            "rail" => painter.RailBall("mandala").Texture,
            "sprite" => new SpriteAtlas().Get(SpriteNames.All().First(), 64).Texture,
            _ => ViewSprites.Rays(128).Texture,
        };
    }

    [Theory, MemberData(nameof(Textures))]
    public void Painted_art_lets_its_pixels_go_and_paints_the_same_ones_again(string kind)
    {
        var texture = Make(kind);
        var first = texture.Pixels.ToArray();

        Assert.True(texture.LetPixelsGo());
        Assert.False(texture.HoldsPixels);
        Assert.Equal(first, texture.Pixels);
    }
}
