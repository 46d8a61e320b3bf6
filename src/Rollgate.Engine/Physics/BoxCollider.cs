namespace Rollgate.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/> in the object's local space, turned and
/// scaled with the object's transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    internal Vector3 axisX = Vector3.UnitX;
    internal Vector3 axisY = Vector3.UnitY;
    internal Vector3 axisZ = Vector3.UnitZ;
    internal Vector3 halfExtents;

    public Vector3 Size
    {
        get => size;
        set { size = value; MarkShapeDirty(); }
    }

    private protected override void ComputeShape()
    {
        // The axes come from the world matrix, the same one the box is drawn with; a skew that rotated,
        // unevenly scaled parents may add is squared away, since the tests need a true box.
        var world = Transform.WorldMatrix;
        worldCenter = Vector3.Transform(Center, world);
        var half = Vector3.Abs(size) * 0.5f;
        var x = Vector3.TransformNormal(Vector3.UnitX, world);
        var y = Vector3.TransformNormal(Vector3.UnitY, world);
        var lengthX = x.Length();
        var lengthY = y.Length();
        var lengthZ = Vector3.TransformNormal(Vector3.UnitZ, world).Length();
        axisX = lengthX > 1e-12f ? x / lengthX : Vector3.UnitX;
        y -= axisX * Vector3.Dot(y, axisX);
        var orthogonalY = y.Length();
        axisY = orthogonalY > 1e-12f ? y / orthogonalY : Perpendicular(axisX);
        axisZ = Vector3.Cross(axisX, axisY);
        halfExtents = new Vector3(half.X * lengthX, half.Y * lengthY, half.Z * lengthZ);
        var extents = Vector3.Abs(axisX) * halfExtents.X + Vector3.Abs(axisY) * halfExtents.Y +
            Vector3.Abs(axisZ) * halfExtents.Z;
        worldBounds = new Bounds { Center = worldCenter, Extents = extents };
    }

    internal override bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance,
        out Vector3 normal) =>
        ShapeTests.RayBox(origin, direction, maxDistance, this, out distance, out normal);

    private static Vector3 Perpendicular(Vector3 v) =>
        Vector3.Normalize(MathF.Abs(v.X) < 0.9f ? Vector3.Cross(v, Vector3.UnitX) : Vector3.Cross(v, Vector3.UnitY));
}
