/*
 * Forwards static calls to the PhysicsWorld of the current app and keeps no state of its own.
 * Settings changed here are therefore changed for all users of that world, and queries see the
 * colliders registered in it.
 */
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>The physics of the current app (<see cref="App.Current"/>), for code that holds no app.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = -1;

    /// <summary>
    /// Looked up on each access, so it follows a change of current app. The first use creates the
    /// world and hooks its step into the app.
    /// </summary>
    public static PhysicsWorld World => PhysicsWorld.Of(App.Current);

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.MaxValue,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, includeTriggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.MaxValue, int layerMask = AllLayers,
        bool includeTriggers = true) =>
        World.RaycastAll(ray, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// Clears the caller's list before filling it and returns the hit count; reusing one list
    /// avoids the new list and array of the other overload.
    /// </summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.MaxValue,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        World.RaycastAll(ray, results, maxDistance, layerMask, includeTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        bool includeTriggers = true) =>
        World.OverlapSphere(center, radius, layerMask, includeTriggers);

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers,
        bool includeTriggers = true) =>
        World.OverlapSphere(center, radius, results, layerMask, includeTriggers);

    /// <summary>
    /// Works both ways round and affects only pairs found in a step, not ray casts or sphere
    /// queries. Layers outside 0 to 31 throw.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);
}
