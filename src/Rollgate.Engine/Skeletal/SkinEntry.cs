namespace Rollgate.Engine.Skeletal;

/// <summary>A named set of attachments: slot name, then attachment name.</summary>
public sealed class SkinEntry
{
    public string Name { get; set; } = "";

    public Dictionary<string, Dictionary<string, AttachmentEntry>> Attachments { get; set; } = [];
}
