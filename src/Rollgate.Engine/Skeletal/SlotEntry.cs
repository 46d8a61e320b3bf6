namespace Rollgate.Engine.Skeletal;

/// <summary>A place on a bone where one attachment at a time is drawn.</summary>
public sealed class SlotEntry
{
    public string Name { get; set; } = "";

    public string Bone { get; set; } = "";

    /// <summary>The attachment shown in the setup pose; none draws nothing.</summary>
    public string? Attachment { get; set; }

    /// <summary>RRGGBBAA or RRGGBB.</summary>
    public string? Color { get; set; }
}
