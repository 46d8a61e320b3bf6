using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>The flat colliders of one app, for ray casts in the x–y plane.</summary>
public sealed class PhysicsWorld2D
{
    private readonly List<Collider2D> colliders = [];

    public static PhysicsWorld2D Of(App app) => app.Service(static _ => new PhysicsWorld2D());

    public int ColliderCount => colliders.Count;

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/> whose layer is in
    /// <paramref name="layerMask"/>; equal distances go to the collider enabled first.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit2D hit, float maxDistance = float.MaxValue,
        int layerMask = -1, bool includeTriggers = true)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-24f) return false;
        direction = Vector2.Normalize(direction);
        var nearest = maxDistance;
        var any = false;
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.SceneObject.Layer)) == 0 || (c.IsTrigger && !includeTriggers)) continue;
            if (!c.RayTest(origin, direction, nearest, out var distance, out var normal)) continue;
            if (any && distance >= nearest) continue;
            nearest = distance;
            hit = new RaycastHit2D(c, origin + direction * distance, normal, distance);
            any = true;
        }
        return any;
    }

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);
}
