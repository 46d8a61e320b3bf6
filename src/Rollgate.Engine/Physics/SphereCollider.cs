namespace Rollgate.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/> in the object's local space. Its radius grows with the
/// largest axis of the object's world scale, so it stays a sphere under any scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    internal float worldRadius;

    public float Radius
    {
        get => radius;
        set { radius = value; MarkShapeDirty(); }
    }

    /// <summary>The radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            Refresh();
            return worldRadius;
        }
    }

    private protected override void ComputeShape()
    {
        worldCenter = Transform.TransformPoint(Center);
        var scale = Vector3.Abs(Transform.LossyScale);
        worldRadius = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        worldBounds = new Bounds(worldCenter, new Vector3(worldRadius * 2));
    }

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal) =>
        ShapeTests.RaySphere(origin, direction, maxDistance, worldCenter, worldRadius, out distance, out normal);
}
