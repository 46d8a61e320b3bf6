using Rollgate.Art.Sprites;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// The pictures of the heads-up display: the atlas's faces and glyphs under the names that the skeletons of the
/// progress bar and the undo button give their parts, and the picture of a ball.
/// </summary>
public sealed class HudSprites(SpriteAtlas atlas)
{
    /// <summary>The colour of the stand-in ball: the first skin's.</summary>
    public static readonly Color PlainBallColor = Color.Hex(0x5BC0FF);

    private readonly Sprite line = new(Texture.White);
    private readonly Sprite none = new(Texture.Solid(Color.Clear));
    private Sprite? plainBall;
    private Sprite? undoBody;

    public SpriteAtlas Atlas { get; } = atlas;

    /// <summary>The sprite a skeleton's attachment names; null for a name the display does not use.</summary>
    public Sprite? Find(string name) => name switch
    {
        "progress-line" => line,
        "progress-dot" => Atlas.Get(SpriteNames.Dot, 96),
        "progress-goal" => Ball(null),
        // Painted at the size the skeleton shows it (116 × 104 units), twin of the sliced faces beside it.
        "button-undo" => undoBody ??= ButtonBody.Paint(ButtonStyle.Undo, 232, 208),
        "icon-undo" => Atlas.Glyph(Glyph.Undo, 128),
        // The face carries its own light band, as the sliced faces beside it do; a second would wash it out.
        "button-gloss" => none,
        _ => null,
    };

    /// <summary>A ball's own picture, or a plain ball when it has none (or no ball is known).</summary>
    public Sprite Ball(BallData? ball) => ball?.icon ?? (plainBall ??= BallIcon.Paint(PlainBallColor, 128));
}
