using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>
/// Objects of the current app found by their type, one per type. Entries stay until they are unregistered
/// or cleared, even when their object has been destroyed.
/// </summary>
public static class QV_InstanceLocator
{
    /// <summary>The entries of the current app, made empty on first use.</summary>
    private static Dictionary<Type, object> objects => App.Current.Service(static _ => new Entries()).Map;

    public static bool IsRegistered<T>() => IsRegistered(typeof(T));

    public static bool IsRegistered(Type type) => objects.ContainsKey(type);

    /// <summary>Sets the entry of <typeparamref name="T"/>; a second registration replaces the first, with a warning.</summary>
    public static void Register<T>(T thing) => Register(typeof(T), thing);

    public static void Unregister<T>() => Unregister(typeof(T));

    public static void Unregister(Type type) => objects.Remove(type);

    public static T? GetRegistered<T>() => objects.TryGetValue(typeof(T), out var found) ? (T)found : default;

    public static void Clear() => objects.Clear();

    internal static void Register(Type type, object? thing)
    {
        if (thing is null) return;
        var map = objects;
        if (map.ContainsKey(type)) App.Current.Log.Warning("Instance Locator: Object reference has been overridden.");
        map[type] = thing;
    }

    private sealed class Entries
    {
        public readonly Dictionary<Type, object> Map = [];
    }
}
