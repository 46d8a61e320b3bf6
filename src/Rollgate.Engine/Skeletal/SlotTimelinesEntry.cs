namespace Rollgate.Engine.Skeletal;

/// <summary>A slot's keys in one animation: which attachment it shows, and its colour.</summary>
public sealed class SlotTimelinesEntry
{
    public List<AttachmentKey> Attachment { get; set; } = [];

    public List<ColorKey> Color { get; set; } = [];
}
