namespace Quorvel.Analytics;

/// <summary>One remote value: its key, its type, the text used when the service has none, and where it goes.</summary>
public sealed class RemoteConfigInitializer
{
    public enum Type
    {
        String = 0,
        Int = 1,
        Float = 2,
        Bool = 3,
    }

    public Type type;
    public string key = "";
    public string defaultValue = "";
    public Action<string>? initializeString;
    public Action<int>? initializeInt;
    public Action<float>? initializeFloat;
    public Action<bool>? initializeBool;
}
