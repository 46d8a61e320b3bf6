namespace Rollgate.Engine.Skeletal;

/// <summary>An event that animations raise, with the values it carries by default.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;

    public int Int { get; init; }

    public float Float { get; init; }

    public string? String { get; init; }

    public override string ToString() => Name;
}
