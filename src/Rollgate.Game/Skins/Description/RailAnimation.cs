namespace Rollgate.Skins.Description;

/// <summary>One animation: the timelines of each bone it moves.</summary>
public sealed class RailAnimation
{
    public Dictionary<string, BoneTimeline>? bones { get; set; }
}
