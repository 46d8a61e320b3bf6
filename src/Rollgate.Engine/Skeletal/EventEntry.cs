namespace Rollgate.Engine.Skeletal;

/// <summary>An event that animations can raise, with the values it carries unless a key says otherwise.</summary>
public sealed class EventEntry
{
    public int Int { get; set; }

    public float Float { get; set; }

    public string? String { get; set; }
}
