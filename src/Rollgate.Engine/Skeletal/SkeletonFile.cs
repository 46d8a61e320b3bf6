namespace Rollgate.Engine.Skeletal;

/// <summary>
/// A skeleton description as it stands in the file: plain records whose property names are the file's keys.
/// <see cref="SkeletonData.Parse"/> turns it into the runtime's data; nothing else should need these records.
/// </summary>
public sealed class SkeletonFile
{
    public SkeletonFileHeader? Skeleton { get; set; }

    /// <summary>Parents before children.</summary>
    public List<BoneEntry> Bones { get; set; } = [];

    /// <summary>In drawing order, back first.</summary>
    public List<SlotEntry> Slots { get; set; } = [];

    /// <summary>In file order. The skin named "default" holds what every other skin falls back on.</summary>
    public List<SkinEntry> Skins { get; set; } = [];

    public Dictionary<string, EventEntry> Events { get; set; } = [];

    public Dictionary<string, AnimationEntry> Animations { get; set; } = [];
}
