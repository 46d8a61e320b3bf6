using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>
/// Moves its object by velocity, forces and gravity in the fixed step, and carries the colliders on its object
/// and below it. A kinematic body is moved only by its transform or <see cref="MovePosition"/>: it pushes
/// others and still meets triggers and contacts, but nothing pushes it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1;
    private Vector3 force;
    private Vector3 acceleration;
    private Vector3 moveTarget;
    private bool moving;
    internal PhysicsWorld? world;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about a world axis; turns the object, nothing in a contact changes it.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>At least a ten-thousandth, so that a push never divides by zero.</summary>
    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(1e-4f, value);
    }

    /// <summary>The share of velocity lost per second.</summary>
    public float Drag { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Adds a push. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/> act through the
    /// next physics step; <see cref="ForceMode.Impulse"/> and <see cref="ForceMode.VelocityChange"/> change the
    /// velocity now. A kinematic body ignores pushes.</summary>
    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: force += value; break;
            case ForceMode.Acceleration: acceleration += value; break;
            case ForceMode.Impulse: Velocity += value / mass; break;
            default: Velocity += value; break;
        }
    }

    /// <summary>Puts the body at <paramref name="position"/> in the next physics step.</summary>
    public void MovePosition(Vector3 position)
    {
        moveTarget = position;
        moving = true;
    }

    protected override void OnActivated()
    {
        world = PhysicsWorld.Of(App);
        world.Register(this);
    }

    protected override void OnDeactivated()
    {
        world?.Unregister(this);
        force = acceleration = Vector3.Zero;
    }

    /// <summary>One step of semi-implicit Euler: velocity first, then position from the new velocity.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        var transform = Transform;
        if (moving)
        {
            transform.Position = moveTarget;
            moving = false;
        }
        if (IsKinematic)
        {
            force = acceleration = Vector3.Zero;
            return;
        }
        var v = Velocity + (force / mass + acceleration + (UseGravity ? gravity : Vector3.Zero)) * dt;
        force = acceleration = Vector3.Zero;
        if (Drag > 0) v *= MathF.Max(0, 1 - Drag * dt);
        Velocity = v;
        if (v != Vector3.Zero) transform.Position += v * dt;
        var spin = AngularVelocity;
        var angle = spin.Length() * dt;
        if (angle > 0)
            transform.Rotation = Quaternion.Normalize(Quaternion.Concatenate(transform.Rotation,
                Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle)));
    }
}
