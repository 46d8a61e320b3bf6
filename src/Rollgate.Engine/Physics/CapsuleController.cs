using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Physics;

/// <summary>
/// The shape of an upright capsule, as data: the physics world does not simulate it, helpers read it to cast or
/// place things of that shape. Values are in the object's local units; readers apply its world scale.
/// </summary>
public sealed class CapsuleController : Component
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>The full height, end caps included.</summary>
    public float Height { get; set; } = 2;

    public Vector3 Center { get; set; }
}
