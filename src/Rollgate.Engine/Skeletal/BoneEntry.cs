namespace Rollgate.Engine.Skeletal;

/// <summary>A bone of the setup pose, relative to its parent. Rotation in degrees, anticlockwise.</summary>
public sealed class BoneEntry
{
    public string Name { get; set; } = "";

    public string? Parent { get; set; }

    public float Length { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;
}
