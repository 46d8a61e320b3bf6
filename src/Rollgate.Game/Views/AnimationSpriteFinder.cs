using Rollgate.Art.Sprites;
using Rollgate.Engine.Rendering;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// Hands the end-of-level skeletons the pictures their attachments name, each painted once: a ball's picture is its
/// gallery icon when it has one, and a plain ball in its own colours otherwise.
/// </summary>
public sealed class AnimationSpriteFinder(BallsGalleryData gallery, string titleFontFile)
{
    private const string BallPrefix = "ball-";
    private readonly Dictionary<string, Sprite?> painted = new(StringComparer.Ordinal);

    public Sprite? Find(string name)
    {
        if (painted.TryGetValue(name, out var known)) return known;
        var sprite = GalleryIcon(name) ?? AnimationSprites.Paint(name, titleFontFile);
        painted[name] = sprite;
        return sprite;
    }

    private Sprite? GalleryIcon(string name)
    {
        if (!name.StartsWith(BallPrefix, StringComparison.Ordinal)) return null;
        var skin = name.AsSpan(BallPrefix.Length);
        foreach (var ball in gallery.Balls)
            if (ball.icon is not null && skin.SequenceEqual(ball.skinName.ToString())) return ball.icon;
        return null;
    }
}
