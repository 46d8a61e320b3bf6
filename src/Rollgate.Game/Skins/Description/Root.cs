namespace Rollgate.Skins.Description;

/// <summary>A skeleton description as the skeletal-animation tool exports it, read key for key.</summary>
public sealed class Root
{
    public Skeleton? skeleton { get; set; }
    public List<Bone>? bones { get; set; }
    public List<Slot>? slots { get; set; }
    public List<Skin>? skins { get; set; }
    public Animations? animations { get; set; }
}
