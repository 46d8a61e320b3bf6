namespace Quorvel.Analytics;

/// <summary>The balance of a currency when it was last reported.</summary>
public sealed class ResourceValue
{
    public float lastValue;
}
