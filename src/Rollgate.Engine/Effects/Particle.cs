using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Effects;

/// <summary>One live particle, in the effect's simulation space. Rotation and spin are in degrees.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 Axis;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
}
