/*
 * Works out by reflection which frame callbacks a component type overrides and keeps the answer
 * per type, so the lookup by name is done on first use and later calls only read the dictionary.
 */
namespace Rollgate.Engine.Scenes;

internal static class FrameCallbackCache
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FrameCallbacks> Known = new();

    public static FrameCallbacks For(Type type) => Known.GetOrAdd(type, Inspect);

    private static FrameCallbacks Inspect(Type type)
    {
        var result = FrameCallbacks.None;
        if (Overrides(type, "OnEveryFrame")) result |= FrameCallbacks.Every;
        if (Overrides(type, "OnPhysicsStep")) result |= FrameCallbacks.Physics;
        if (Overrides(type, "OnLateFrame")) result |= FrameCallbacks.Late;
        if (Overrides(type, "OnFirstFrame")) result |= FrameCallbacks.FirstFrame;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
            System.Reflection.BindingFlags.Public);
        // An override inherited from an intermediate base class counts too, since only Component's
        // own empty method is ruled out.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
