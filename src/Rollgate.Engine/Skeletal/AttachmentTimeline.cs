namespace Rollgate.Engine.Skeletal;

/// <summary>Which attachment a slot shows, from each key on. A blend cannot halve an attachment, so any alpha above
/// 0 sets it.</summary>
internal sealed class AttachmentTimeline(int slot, float[] times, string?[] names)
    : Timeline(TimelineProperty.Attachment, slot, times)
{
    public string? NameAt(float time) => names[Math.Max(0, KeyAt(time))];

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha <= 0) return;
        skeleton.Slots[Target].SetAttachment(NameAt(time));
    }
}
