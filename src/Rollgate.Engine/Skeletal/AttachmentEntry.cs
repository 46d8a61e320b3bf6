namespace Rollgate.Engine.Skeletal;

/// <summary>
/// A region attachment: a sprite drawn as a rectangle of <see cref="Width"/> by <see cref="Height"/> centred at
/// (<see cref="X"/>, <see cref="Y"/>) in its bone's space, turned and scaled about its centre.
/// </summary>
public sealed class AttachmentEntry
{
    /// <summary>Only "region" is drawn by this runtime.</summary>
    public string? Type { get; set; }

    /// <summary>The sprite's name; the attachment's own name when missing.</summary>
    public string? Path { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    public float Width { get; set; }

    public float Height { get; set; }

    public string? Color { get; set; }
}
