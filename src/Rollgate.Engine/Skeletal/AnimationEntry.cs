namespace Rollgate.Engine.Skeletal;

/// <summary>One animation's timelines: per bone, per slot, and its events.</summary>
public sealed class AnimationEntry
{
    public Dictionary<string, BoneTimelinesEntry> Bones { get; set; } = [];

    public Dictionary<string, SlotTimelinesEntry> Slots { get; set; } = [];

    public List<EventKey> Events { get; set; } = [];
}
