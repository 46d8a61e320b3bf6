namespace Rollgate.Skins.Description;

/// <summary>A picture in a slot: the sprite it names, where it stands and how big it is.</summary>
public sealed class Attachment
{
    public string? path { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public float scaleX { get; set; } = 1;
    public float scaleY { get; set; } = 1;
    public float rotation { get; set; }
    public float width { get; set; }
    public float height { get; set; }
}
