namespace Rollgate.Engine.Rendering;

/// <summary>
/// A region of a texture, in pixels from the texture's top-left corner, with an optional border that
/// nine-slice drawing keeps at its own size. <see cref="PixelsPerUnit"/> says how many of its pixels make
/// one canvas unit, so a sprite painted at twice the size stays sharp on a high-density screen.
/// </summary>
public sealed record Sprite(Texture Texture, float X, float Y, float Width, float Height)
{
    public Sprite(Texture texture) : this(texture, 0, 0, texture.Width, texture.Height) { }

    public string Name { get; init; } = Texture.Name;

    /// <summary>Left, bottom, right, top, in pixels of the texture.</summary>
    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = 1;

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>UV of the bottom-left and top-right corners (u right, v down, as uploaded).</summary>
    public (Vector2 Min, Vector2 Max) Uv =>
        (new Vector2(X / Texture.Width, (Y + Height) / Texture.Height), new Vector2((X + Width) / Texture.Width, Y / Texture.Height));
}
