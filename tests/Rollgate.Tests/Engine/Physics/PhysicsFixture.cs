/*
 * Builds small physics scenes for tests and records what their objects hear. A test makes shapes
 * through the fixture, adds a moving body or a Recorder to them, runs fixed steps and then
 * compares the recorded strings. The fixture owns the app, so a test disposes the fixture at its
 * end, and that also fails the test if errors were logged.
 */
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Physics;

/// <summary>An app with a physics world and quick ways to put spheres and boxes in it.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public App App { get; } = new();

    public PhysicsWorld World => PhysicsWorld.Of(App);

    public float Dt => App.Time.FixedDeltaTime;

    public SceneObject Sphere(string name, Vector3 at, float radius = 0.5f, bool trigger = false, int layer = 0,
        Transform? parent = null)
    {
        var o = App.CreateObject(name, parent);
        // Layer and place are set before the collider is added, so the collider starts out with
        // both already in force.
        o.Layer = layer;
        o.Transform.Position = at;
        o.Add(new SphereCollider { Radius = radius, IsTrigger = trigger });
        return o;
    }

    public SceneObject Box(string name, Vector3 at, Vector3 size, Quaternion? rotation = null, bool trigger = false,
        int layer = 0)
    {
        var o = App.CreateObject(name);
        o.Layer = layer;
        o.Transform.SetPositionAndRotation(at, rotation ?? Quaternion.Identity);
        o.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    public static Rigidbody Body(SceneObject o, Vector3 velocity = default, bool gravity = false, bool kinematic = false) =>
        o.Add(new Rigidbody { Velocity = velocity, UseGravity = gravity, IsKinematic = kinematic });

    public static Recorder Record(SceneObject o, Action<Recorder, Collider>? onEnter = null) =>
        o.Add(new Recorder { OnEnter = onEnter });

    /// <summary>Runs <paramref name="steps"/> frames of exactly one fixed step each.</summary>
    public void Steps(int steps)
    {
        for (var i = 0; i < steps; i++) App.Step(Dt);
    }

    public void Dispose()
    {
        // The count is read while the app is still alive and checked after it is gone, so a
        // failing check cannot leave the app undisposed.
        var errors = App.Log.ErrorCount;
        App.Dispose();
        Assert.Equal(0, errors);
    }
}

/// <summary>Writes down every trigger and contact callback as "trigger enter other" or "contact stay other".</summary>
internal sealed class Recorder : Component
{
    public readonly List<string> Events = [];
    public readonly List<Collision> Contacts = [];
    public Action<Recorder, Collider>? OnEnter;

    public int Count(string what) => Events.Count(e => e == what);

    protected override void OnTriggerEnter(Collider other)
    {
        Events.Add("trigger enter " + other.Name);
        // The event is written before the handler runs, so it is in the list even when the handler
        // destroys the other object.
        OnEnter?.Invoke(this, other);
    }

    protected override void OnTriggerStay(Collider other) => Events.Add("trigger stay " + other.Name);

    protected override void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add("contact enter " + collision.Collider.Name);
        // Contacts keeps the collision of an enter only; stays and exits leave just their text in
        // Events.
        Contacts.Add(collision);
        OnEnter?.Invoke(this, collision.Collider);
    }

    protected override void OnCollisionStay(Collision collision) => Events.Add("contact stay " + collision.Collider.Name);

    protected override void OnCollisionExit(Collision collision) => Events.Add("contact exit " + collision.Collider.Name);
}
