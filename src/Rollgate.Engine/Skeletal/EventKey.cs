namespace Rollgate.Engine.Skeletal;

/// <summary>An event raised at <see cref="Time"/>; the values it leaves out are the event's own.</summary>
public sealed class EventKey
{
    public float Time { get; set; }

    public string Name { get; set; } = "";

    public int? Int { get; set; }

    public float? Float { get; set; }

    public string? String { get; set; }
}
