namespace Rollgate.Engine.Skeletal;

/// <summary>A bone's setup pose, relative to its parent. Rotation in degrees, anticlockwise on a y-up canvas.</summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData? Parent { get; } = parent;

    /// <summary>Kept for designers; a child placed at the tip sits at x = length.</summary>
    public float Length { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1;

    public float ScaleY { get; init; } = 1;

    public override string ToString() => Name;
}
