namespace Rollgate.Engine.Effects;

/// <summary>Where particles are born and which way they first fly, in the effect's own frame.</summary>
public enum EmitShape
{
    /// <summary>From the centre, in every direction.</summary>
    Point,
    /// <summary>From inside a ball of the effect's radius (or its surface), straight outwards.</summary>
    Sphere,
    /// <summary>From a flat disc in the XZ plane (or its rim: a ring), outwards along the ground.</summary>
    Circle,
    /// <summary>From a disc facing +Z, along +Z within the cone's angle.</summary>
    Cone,
}
