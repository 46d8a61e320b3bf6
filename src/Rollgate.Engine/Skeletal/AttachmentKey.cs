namespace Rollgate.Engine.Skeletal;

/// <summary>From <see cref="Time"/> on, the slot shows the attachment <see cref="Name"/>; none hides it.</summary>
public sealed class AttachmentKey
{
    public float Time { get; set; }

    public string? Name { get; set; }
}
