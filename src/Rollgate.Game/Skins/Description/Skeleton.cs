namespace Rollgate.Skins.Description;

/// <summary>The file's header: the export's hash and tool version, where the skeleton stands and how big it is,
/// and where its images and sounds were.</summary>
public sealed class Skeleton
{
    public string? hash { get; set; }
    public string? version { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public float width { get; set; }
    public float height { get; set; }
    public string? images { get; set; }
    public string? audio { get; set; }
}
