using Rollgate.Engine.Maths;

namespace Rollgate.Art.Meshes;

/// <summary>The board's colours, as the look sets them.</summary>
public static class Palette
{
    public static readonly Color Track = Color.Hex(0xFFF3DC);
    public static readonly Color Groove = Color.Hex(0x9A6236);
    public static readonly Color Node = Color.Hex(0xFFB02E);

    /// <summary>The wall along a node's closed sides: the node's orange, deeper.</summary>
    public static readonly Color NodeWall = Color.Hex(0xB8470F);
    public static readonly Color PocketRing = Color.Hex(0x19C3A6);
    public static readonly Color PocketHole = Color.Hex(0x12283A);
    public static readonly Color Cannon = Color.Hex(0x3D6BFF);
    public static readonly Color Muzzle = Color.Hex(0xFFD23F);
    public static readonly Color Spent = Color.Hex(0x9AA7B8);
    public static readonly Color GroundLight = Color.Hex(0x8FD9A8);
    public static readonly Color GroundDark = Color.Hex(0x83D09E);
    public static readonly Color Rim = Color.Hex(0x2F7D6D);
    public static readonly Color Ink = Color.Hex(0x22305C);

    /// <summary>How much darker a wall is where it meets the ground: a touch of contact shade.</summary>
    public const float ContactShade = 0.8f;
}
