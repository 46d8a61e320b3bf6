namespace Rollgate.Skins.Description;

/// <summary>One skin: its name, and what it puts in each slot of the rails.</summary>
public sealed class Skin
{
    public string? name { get; set; }
    public Attachments? attachments { get; set; }
}
