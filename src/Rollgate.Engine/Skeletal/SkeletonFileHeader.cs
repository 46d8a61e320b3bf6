namespace Rollgate.Engine.Skeletal;

/// <summary>The file's header: where it came from, and the box that the setup pose fills.</summary>
public sealed class SkeletonFileHeader
{
    public string? Hash { get; set; }

    public string? Version { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    public string? Images { get; set; }

    public string? Audio { get; set; }
}
