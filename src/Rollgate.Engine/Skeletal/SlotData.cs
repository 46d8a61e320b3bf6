using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Skeletal;

/// <summary>A slot's setup: the bone it rides on, the attachment it shows and its colour.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData Bone { get; } = bone;

    public string? AttachmentName { get; init; }

    public Color Color { get; init; } = Color.White;

    public override string ToString() => Name;
}
