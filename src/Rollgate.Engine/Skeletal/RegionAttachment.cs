using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Skeletal;

/// <summary>
/// A sprite drawn as a rectangle in its bone's space: <see cref="Width"/> by <see cref="Height"/>, centred at
/// (<see cref="X"/>, <see cref="Y"/>), turned by <see cref="Rotation"/> degrees and scaled about its centre.
/// The sprite is found by <see cref="Path"/> through the graphic's provider.
/// </summary>
public sealed class RegionAttachment
{
    private readonly Vector2[] corners = new Vector2[4];

    public RegionAttachment(int index, string name, string path, float x, float y, float rotation, float scaleX,
        float scaleY, float width, float height, Color color)
    {
        Index = index;
        Name = name;
        Path = path;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Width = width;
        Height = height;
        Color = color;
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180);
        var across = new Vector2(cos, sin) * (width * scaleX / 2);
        var up = new Vector2(-sin, cos) * (height * scaleY / 2);
        var centre = new Vector2(x, y);
        corners[0] = centre - across - up;
        corners[1] = centre + across - up;
        corners[2] = centre + across + up;
        corners[3] = centre - across + up;
    }

    /// <summary>Numbers the attachments of one skeleton file from 0, so that a graphic can keep their sprites in an
    /// array.</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>The sprite's name.</summary>
    public string Path { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public float Width { get; }

    public float Height { get; }

    public Color Color { get; }

    /// <summary>The rectangle's corner in its bone's space: 0 bottom left, 1 bottom right, 2 top right, 3 top left.</summary>
    public Vector2 Corner(int i) => corners[i];

    public override string ToString() => $"{Name} ({Path})";
}
