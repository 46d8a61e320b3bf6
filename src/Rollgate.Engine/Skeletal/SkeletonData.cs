using System.Text.Json;

namespace Rollgate.Engine.Skeletal;

/// <summary>
/// A skeleton file read into the runtime's shape: bones, slots, skins, events and animations, shared by every
/// <see cref="Skeleton"/> made from it. Built once per file; nothing in it changes afterwards.
/// </summary>
public sealed class SkeletonData
{
    internal SkeletonData(string name, SkeletonFileHeader? header, BoneData[] bones, SlotData[] slots, Skin[] skins,
        Dictionary<string, EventData> events, Dictionary<string, Animation> animations, int attachmentCount)
    {
        Name = name;
        Header = header ?? new SkeletonFileHeader();
        Bones = bones;
        Slots = slots;
        Skins = skins;
        DefaultSkin = Array.Find(skins, s => s.Name == "default");
        Events = events;
        this.animations = animations;
        Animations = [.. animations.Values];
        AttachmentCount = attachmentCount;
        AnimatedProperties = new bool[bones.Length * 3 + slots.Length * 2];
        foreach (var a in Animations)
            foreach (var t in a.Timelines) AnimatedProperties[t.PropertyId(bones.Length)] = true;
    }

    private readonly Dictionary<string, Animation> animations;

    /// <summary>The file's name without its folder and extension, or what the caller named it.</summary>
    public string Name { get; }

    /// <summary>The box of the setup pose and where the file came from.</summary>
    public SkeletonFileHeader Header { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>In file order.</summary>
    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>The skin named "default", which every other skin falls back on.</summary>
    public Skin? DefaultSkin { get; }

    public IReadOnlyDictionary<string, EventData> Events { get; }

    /// <summary>In file order.</summary>
    public IReadOnlyList<Animation> Animations { get; }

    /// <summary>How many region attachments all the skins hold together.</summary>
    public int AttachmentCount { get; }

    /// <summary>Per property (see <see cref="Timeline.PropertyId"/>), whether any animation keys it.</summary>
    internal bool[] AnimatedProperties { get; }

    /// <summary>Reads the text of a skeleton file.</summary>
    /// <exception cref="InvalidDataException">The text is not JSON of this shape, or names what it lacks.</exception>
    public static SkeletonData Parse(string json, string name = "skeleton")
    {
        SkeletonFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, SkeletonJsonContext.Default.SkeletonFile);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The skeleton '{name}' could not be read: {e.Message}", e);
        }
        return FromFile(file ?? throw new InvalidDataException($"The skeleton '{name}' is empty."), name);
    }

    /// <summary>Reads a skeleton file from disk, as <see cref="SkeletonDataAsset.FromFile"/> does; it is named after
    /// the file.</summary>
    public static SkeletonData Load(string path) => SkeletonDataAsset.FromFile(path).GetSkeletonData();

    /// <inheritdoc cref="Parse"/>
    public static SkeletonData FromFile(SkeletonFile file, string name = "skeleton") => SkeletonReader.Read(file, name);

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    public Skin? FindSkin(string name)
    {
        foreach (var s in Skins)
            if (s.Name == name) return s;
        return null;
    }

    public Animation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    public override string ToString() => Name;
}
