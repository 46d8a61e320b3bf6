using System.Runtime.InteropServices;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>
/// The app's physics: one per app, stepped in every fixed step after the components' own physics callbacks.
/// A step moves the bodies, finds the overlapping pairs, pushes solid ones apart and then tells both sides of
/// each pair what began, went on or ended. Everything runs in the fixed step in a set order, so the same inputs
/// give the same results at any frame rate.
/// Two colliders meet when their layers collide, at least one of them has a body or has moved since it was first
/// enabled, and they are on neither the same object nor the same body. A pair with a trigger reports trigger
/// callbacks; two solid colliders report contacts and, when one has a body that is not kinematic, are pushed apart.
/// An ended pair is told in the step after it ended, also when a collider was disabled or its object went away.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solid colliders closer than this still count as touching, so a resting contact does not flicker.</summary>
    public const float ContactOffset = 1e-3f;

    private const float BounceThreshold = 0.5f;

    private const int PairRoom = 128;

    private readonly App app;
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> sweep = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Component> receivers = new(16);
    private readonly uint[] collides = new uint[32];
    // Room for every pair of a full board from the start, so that the first balls to meet or reach a pocket do
    // not grow the lists in the middle of play.
    private List<ColliderPair> touching = new(PairRoom);
    private List<ColliderPair> found = new(PairRoom);
    private List<ColliderPair> kept = new(PairRoom);
    private int nextId;
    private bool stepping;

    public PhysicsWorld(App app)
    {
        this.app = app;
        Array.Fill(collides, uint.MaxValue);
        app.AddToFrame(FramePhase.PhysicsStep, Step);
    }

    /// <summary>The physics of <paramref name="app"/>, made and hooked into its fixed step on first use.</summary>
    public static PhysicsWorld Of(App app) => app.Service(static a => new PhysicsWorld(a));

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>How much of the closing speed a solid contact gives back; slow contacts give back nothing.</summary>
    public float Restitution { get; set; } = 0.2f;

    public int ColliderCount => colliders.Count;

    public int BodyCount => bodies.Count;

    /// <summary>Pairs that overlapped in the last step.</summary>
    public int TouchingPairCount => touching.Count;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
        else
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (collides[a] & (1u << b)) == 0;
    }

    /// <summary>The nearest collider on <paramref name="ray"/> within <paramref name="maxDistance"/> whose layer is in
    /// <paramref name="layerMask"/>. A collider that holds the ray's origin is not hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.MaxValue, int layerMask = Physics.AllLayers,
        bool includeTriggers = true)
    {
        hit = default;
        var direction = Normalized(ray.Direction);
        if (direction == Vector3.Zero) return false;
        var nearest = maxDistance;
        var any = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Queried(c, layerMask, includeTriggers)) continue;
            c.Refresh();
            if (!c.RayTest(ray.Origin, direction, nearest, out var distance, out var normal)) continue;
            // Equal distances go to the collider registered first, so the answer does not hang on float noise.
            if (any && distance >= nearest) continue;
            nearest = distance;
            hit = new RaycastHit(c, ray.Origin + direction * distance, normal, distance);
            any = true;
        }
        return any;
    }

    /// <summary>Every collider on the ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.MaxValue,
        int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        var direction = Normalized(ray.Direction);
        if (direction == Vector3.Zero) return 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Queried(c, layerMask, includeTriggers)) continue;
            c.Refresh();
            if (!c.RayTest(ray.Origin, direction, maxDistance, out var distance, out var normal)) continue;
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > distance) at--;
            results.Insert(at, new RaycastHit(c, ray.Origin + direction * distance, normal, distance));
        }
        return results.Count;
    }

    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.MaxValue, int layerMask = Physics.AllLayers,
        bool includeTriggers = true)
    {
        var results = new List<RaycastHit>();
        RaycastAll(ray, results, maxDistance, layerMask, includeTriggers);
        return [.. results];
    }

    /// <summary>The colliders that overlap or touch the sphere, in the order they were enabled, into
    /// <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers,
        bool includeTriggers = true)
    {
        results.Clear();
        var query = new Bounds(center, new Vector3(radius * 2));
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Queried(c, layerMask, includeTriggers)) continue;
            c.Refresh();
            if (!c.worldBounds.Intersects(query)) continue;
            var meets = c switch
            {
                SphereCollider s => ShapeTests.SphereSphere(center, radius, s.worldCenter, s.worldRadius, 0, out _),
                BoxCollider b => ShapeTests.SphereBox(center, radius, b, 0, out _),
                _ => false,
            };
            if (meets) results.Add(c);
        }
        return results.Count;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers,
        bool includeTriggers = true)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return [.. results];
    }

    internal void Register(Collider c)
    {
        if (c.registered) return;
        if (c.world is null)
        {
            c.world = this;
            c.id = nextId++;
            c.registeredVersion = c.Transform.Version;
        }
        c.registered = true;
        c.Refresh();
        c.lastCenter = c.worldCenter;
        c.motion = Vector3.Zero;
        c.attachedBody = c.FindBody();
        colliders.Add(c);
        sweep.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        sweep.Remove(c);
    }

    internal void Register(Rigidbody body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    internal void Unregister(Rigidbody body) => bodies.Remove(body);

    /// <summary>One fixed step of <c>FixedDeltaTime</c> seconds.</summary>
    private void Step()
    {
        if (stepping) return;
        stepping = true;
        try
        {
            var dt = app.Time.FixedDeltaTime;
            for (var i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt, Gravity);
            for (var i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                c.attachedBody = c.FindBody();
                c.Refresh();
                if (!c.moved && c.Transform.Version != c.registeredVersion) c.moved = true;
                c.motion = (c.worldCenter - c.lastCenter) / dt;
            }
            SortSweep();
            FindPairs();
            Resolve();
            Dispatch();
            for (var i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                c.Refresh();
                c.lastCenter = c.worldCenter;
            }
        }
        finally { stepping = false; }
    }

    private void SortSweep()
    {
        // Insertion sort: the order barely changes from one step to the next, and it allocates nothing.
        var span = CollectionsMarshal.AsSpan(sweep);
        for (var i = 1; i < span.Length; i++)
        {
            var item = span[i];
            var key = item.worldBounds.Min.X;
            var j = i - 1;
            while (j >= 0 && span[j].worldBounds.Min.X > key)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }

    private void FindPairs()
    {
        found.Clear();
        for (var i = 0; i < sweep.Count; i++)
        {
            var a = sweep[i];
            var reach = a.worldBounds.Max.X + ContactOffset;
            for (var j = i + 1; j < sweep.Count; j++)
            {
                var b = sweep[j];
                if (b.worldBounds.Min.X > reach) break;
                if (!MayMeet(a, b)) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                var (first, second) = a.id < b.id ? (a, b) : (b, a);
                if (!ShapeTests.Overlap(first, second, trigger ? 0 : ContactOffset, out var contact)) continue;
                if (trigger && contact.Depth <= 0) continue;
                found.Add(new ColliderPair(ColliderPair.KeyOf(first, second), first, second, trigger, contact,
                    VelocityOf(first), VelocityOf(second)));
            }
        }
        // Callbacks and pushes follow the pairs' keys, not the sweep, so ties in the sweep cannot change an outcome.
        var span = CollectionsMarshal.AsSpan(found);
        for (var i = 1; i < span.Length; i++)
        {
            var item = span[i];
            var j = i - 1;
            while (j >= 0 && span[j].Key > item.Key)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }

    private bool MayMeet(Collider a, Collider b)
    {
        const float margin = ContactOffset;
        Vector3 aMin = a.worldBounds.Min, aMax = a.worldBounds.Max, bMin = b.worldBounds.Min, bMax = b.worldBounds.Max;
        if (aMin.Y > bMax.Y + margin || bMin.Y > aMax.Y + margin || aMin.Z > bMax.Z + margin ||
            bMin.Z > aMax.Z + margin) return false;
        if (a.SceneObject == b.SceneObject) return false;
        var bodyA = a.attachedBody;
        var bodyB = b.attachedBody;
        if (bodyA is not null && bodyA == bodyB) return false;
        if (bodyA is null && bodyB is null && !a.moved && !b.moved) return false;
        return (collides[a.SceneObject.Layer & 31] & (1u << (b.SceneObject.Layer & 31))) != 0;
    }

    private static Vector3 VelocityOf(Collider c) =>
        c.attachedBody is { IsKinematic: false } body ? body.Velocity : c.motion;

    private static Rigidbody? Dynamic(Collider c) =>
        c.attachedBody is { IsKinematic: false, IsActiveAndEnabled: true } body ? body : null;

    /// <summary>Pushes solid pairs apart and takes away the speed at which they close, in proportion to mass.</summary>
    private void Resolve()
    {
        for (var i = 0; i < found.Count; i++)
        {
            var pair = found[i];
            if (pair.IsTrigger) continue;
            var bodyA = Dynamic(pair.A);
            var bodyB = Dynamic(pair.B);
            if (bodyA is null && bodyB is null) continue;
            // An earlier push may have moved either side; work from where they stand now.
            pair.A.Refresh();
            pair.B.Refresh();
            if (!ShapeTests.Overlap(pair.A, pair.B, ContactOffset, out var contact)) continue;
            var inverseA = bodyA is null ? 0 : 1 / bodyA.Mass;
            var inverseB = bodyB is null ? 0 : 1 / bodyB.Mass;
            var share = 1 / (inverseA + inverseB);
            var n = contact.Normal;
            if (contact.Depth > 0)
            {
                var push = n * (contact.Depth * share);
                if (bodyA is not null) bodyA.Transform.Position -= push * inverseA;
                if (bodyB is not null) bodyB.Transform.Position += push * inverseB;
            }
            var closing = Vector3.Dot(VelocityOf(pair.B) - VelocityOf(pair.A), n);
            if (closing >= 0) continue;
            var bounce = -closing > BounceThreshold ? Restitution : 0;
            var impulse = n * (-(1 + bounce) * closing * share);
            if (bodyA is not null) bodyA.Velocity -= impulse * inverseA;
            if (bodyB is not null) bodyB.Velocity += impulse * inverseB;
        }
    }

    /// <summary>
    /// Compares this step's pairs with the last step's, both sorted by key, and tells both sides. A callback may
    /// disable colliders, destroy or move objects: each pair is checked again just before it is told, a pair whose
    /// collider has left since is told as ended, and the lists walked here are not touched by callbacks.
    /// </summary>
    private void Dispatch()
    {
        kept.Clear();
        int i = 0, j = 0;
        while (i < touching.Count || j < found.Count)
        {
            var order = i >= touching.Count ? 1 : j >= found.Count ? -1 : touching[i].Key.CompareTo(found[j].Key);
            if (order < 0)
            {
                Tell(touching[i++], Phase.Exit);
                continue;
            }
            if (order > 0)
            {
                var fresh = found[j++];
                if (!Live(fresh)) continue;
                kept.Add(fresh);
                Tell(fresh, Phase.Enter);
                continue;
            }
            var before = touching[i++];
            var now = found[j++];
            if (!Live(now))
            {
                Tell(before, Phase.Exit);
                continue;
            }
            kept.Add(now);
            if (before.IsTrigger != now.IsTrigger)
            {
                Tell(before, Phase.Exit);
                Tell(now, Phase.Enter);
            }
            else Tell(now, Phase.Stay);
        }
        (touching, kept) = (kept, touching);
        kept.Clear();
        found.Clear();
    }

    private static bool Live(in ColliderPair pair) =>
        pair.A.registered && pair.B.registered && pair.A.SceneObject.IsAlive && pair.B.SceneObject.IsAlive;

    private void Tell(in ColliderPair pair, Phase phase)
    {
        TellSide(pair.A, pair.B, pair, phase, first: true);
        TellSide(pair.B, pair.A, pair, phase, first: false);
    }

    private void TellSide(Collider self, Collider other, in ColliderPair pair, Phase phase, bool first)
    {
        receivers.Clear();
        Gather(self.SceneObject);
        var body = self.attachedBody;
        if (body is not null && body.SceneObject != self.SceneObject) Gather(body.SceneObject);
        var collision = pair.IsTrigger ? default : new Collision(self, other, pair.Contact.Point,
            first ? -pair.Contact.Normal : pair.Contact.Normal,
            first ? pair.VelocityA - pair.VelocityB : pair.VelocityB - pair.VelocityA);
        for (var k = 0; k < receivers.Count; k++)
        {
            var c = receivers[k];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (phase, pair.IsTrigger)
                {
                    case (Phase.Enter, true): c.CallTriggerEnter(other); break;
                    case (Phase.Stay, true): c.CallTriggerStay(other); break;
                    case (Phase.Exit, true): c.CallTriggerExit(other); break;
                    case (Phase.Enter, false): c.CallCollisionEnter(collision); break;
                    case (Phase.Stay, false): c.CallCollisionStay(collision); break;
                    default: c.CallCollisionExit(collision); break;
                }
            }
            catch (Exception e)
            {
                app.Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed: {e.Message}", e);
            }
        }
        receivers.Clear();
    }

    private void Gather(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++) receivers.Add(components[i]);
    }

    private static bool Queried(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && ((layerMask >> (c.SceneObject.Layer & 31)) & 1) != 0;

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector3.Zero;
    }

    private static void CheckLayer(int layer) => ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)layer, 31u);

    private enum Phase { Enter, Stay, Exit }
}
