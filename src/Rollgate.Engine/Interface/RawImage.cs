using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Interface;

/// <summary>
/// A whole texture (or a flat colour, without one) stretched over the element's rectangle, showing the part
/// that <see cref="UvRect"/> names. Open to subclasses that decide their own pointer hits.
/// </summary>
public class RawImage : Graphic
{
    private Texture? texture;
    private Rect uvRect = new(0, 0, 1, 1);

    public Texture? Texture { get => texture; set => Set(ref texture, value); }

    /// <summary>The part of the texture shown, in fractions of it, origin at its bottom left.</summary>
    public Rect UvRect { get => uvRect; set => Set(ref uvRect, value); }

    protected override void Populate(QuadBuilder quads) =>
        quads.AddRect(texture ?? Texture.White, quads.Rect, new Vector2(uvRect.X, 1 - uvRect.Y),
            new Vector2(uvRect.XMax, 1 - uvRect.YMax), Maths.Color.White);
}
