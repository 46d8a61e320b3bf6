using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Skeletal;

/// <summary>A slot of a posed skeleton: the attachment it shows now, and its colour.</summary>
public sealed class Slot
{
    private readonly Skeleton skeleton;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
        Color = data.Color;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    public Color Color { get; set; }

    /// <summary>The attachment's name, which the skin resolves; none hides the slot.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>The attachment drawn, or none when the name is unset or no skin holds it.</summary>
    public RegionAttachment? Attachment { get; private set; }

    /// <summary>Shows the attachment of this name from the skeleton's skin (or the default skin).</summary>
    public void SetAttachment(string? name)
    {
        if (ReferenceEquals(name, AttachmentName) || name == AttachmentName) return;
        AttachmentName = name;
        Attachment = name is null ? null : skeleton.GetAttachment(Data.Index, name);
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }

    /// <summary>Looks the current name up again, after the skin changed.</summary>
    internal void Resolve() => Attachment = AttachmentName is null ? null : skeleton.GetAttachment(Data.Index, AttachmentName);

    public override string ToString() => Name;
}
