/*
 * Decides whether spheres and oriented boxes overlap or are hit by a ray. Overlap picks a pair
 * test by the collider types and returns its contact, while the ray tests stand apart and give a
 * distance and a surface normal. The tests keep no state: they read the world values stored in the
 * colliders and do not refresh them, so these must be current before a call. Box tests work in the
 * box's own axes through dot products and come back by ToWorld, which holds only while those axes
 * are perpendicular and of unit length.
 */
namespace Rollgate.Engine.Physics;

/// <summary>
/// Exact tests between world shapes. Every overlap test gives a normal that points from the first shape toward
/// the second, the depth along it (negative when the shapes are apart by less than the margin) and a point
/// between them.
/// </summary>
internal static class ShapeTests
{
    private const float Tiny = 1e-12f;

    /// <summary>
    /// A new collider shape needs its cases here in both orders, because a pair without a case
    /// counts as not touching.
    /// </summary>
    public static bool Overlap(Collider a, Collider b, float margin, out Contact contact)
    {
        switch (a, b)
        {
            case (SphereCollider sa, SphereCollider sb):
                return SphereSphere(sa.worldCenter, sa.worldRadius, sb.worldCenter, sb.worldRadius, margin, out contact);
            case (SphereCollider sa, BoxCollider bb):
                if (!SphereBox(sa.worldCenter, sa.worldRadius, bb, margin, out contact)) return false;
                // SphereBox's normal runs from box to sphere, but here the sphere is the first
                // shape, so the contact is turned round.
                contact = contact.Flipped();
                return true;
            case (BoxCollider ba, SphereCollider sb):
                return SphereBox(sb.worldCenter, sb.worldRadius, ba, margin, out contact);
            case (BoxCollider ba, BoxCollider bb):
                return BoxBox(ba, bb, margin, out contact);
            default:
                contact = default;
                return false;
        }
    }

    public static bool SphereSphere(Vector3 ca, float ra, Vector3 cb, float rb, float margin, out Contact contact)
    {
        var d = cb - ca;
        var reach = ra + rb + margin;
        var squared = d.LengthSquared();
        // Radii 1 and 1 with margin 0.1 reach 2.1, so centres 2.05 apart still give a contact, of
        // depth -0.05.
        if (squared >= reach * reach)
        {
            contact = default;
            return false;
        }
        var distance = MathF.Sqrt(squared);
        // Centres that coincide have no direction between them; up is as good as any and the same every time.
        var normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        // The point lies midway between the two surfaces: with radii 1 and centres 1.5 apart the
        // depth is 0.5 and the point is 0.75 from ca.
        contact = new Contact(ca + normal * (ra - (ra + rb - distance) * 0.5f), normal, ra + rb - distance);
        return true;
    }

    /// <summary>A sphere against a box; the normal points from the box toward the sphere.</summary>
    public static bool SphereBox(Vector3 center, float radius, BoxCollider box, float margin, out Contact contact)
    {
        var h = box.halfExtents;
        var d = center - box.worldCenter;
        var local = new Vector3(Vector3.Dot(d, box.axisX), Vector3.Dot(d, box.axisY), Vector3.Dot(d, box.axisZ));
        // Clamping gives the box point nearest the centre; if nothing changes, the centre is
        // inside and there is no outside direction to use.
        var clamped = Vector3.Clamp(local, -h, h);
        if (clamped != local)
        {
            var outside = local - clamped;
            var squared = outside.LengthSquared();
            var reach = radius + margin;
            if (squared >= reach * reach)
            {
                contact = default;
                return false;
            }
            var distance = MathF.Sqrt(squared);
            var localNormal = outside / distance;
            contact = new Contact(ToWorld(box, clamped), ToWorldDirection(box, localNormal), radius - distance);
            return true;
        }
        // The centre is inside: leave through the nearest face.
        var gapX = h.X - MathF.Abs(local.X);
        var gapY = h.Y - MathF.Abs(local.Y);
        var gapZ = h.Z - MathF.Abs(local.Z);
        Vector3 face;
        float gap;
        // Ties go to X, then Y, so the same input leaves by the same face.
        if (gapX <= gapY && gapX <= gapZ) { face = new Vector3(Sign(local.X), 0, 0); gap = gapX; }
        else if (gapY <= gapZ) { face = new Vector3(0, Sign(local.Y), 0); gap = gapY; }
        else { face = new Vector3(0, 0, Sign(local.Z)); gap = gapZ; }
        var onFace = local + face * gap;
        // The depth covers the way out plus the radius: half extent 1, local X 0.8 and radius 0.5
        // give 0.2 + 0.5 = 0.7, which puts the centre at 1.5.
        contact = new Contact(ToWorld(box, onFace), ToWorldDirection(box, face), radius + gap);
        return true;
    }

    /// <summary>Two oriented boxes by their separating axes; the normal is the axis of least overlap.</summary>
    public static bool BoxBox(BoxCollider a, BoxCollider b, float margin, out Contact contact)
    {
        contact = default;
        var t = b.worldCenter - a.worldCenter;
        var best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        // Three face axes of each box, then the nine cross products of their edges.
        for (var i = 0; i < 15; i++)
        {
            var axis = Axis(a, b, i);
            var length = axis.LengthSquared();
            // Near-parallel edges have a cross product close to zero, which has no usable
            // direction; the face axes cover that case.
            if (length < 1e-8f) continue;
            // Overlaps can be compared between axes only at unit length.
            axis /= MathF.Sqrt(length);
            var overlap = Project(a, axis) + Project(b, axis) - MathF.Abs(Vector3.Dot(t, axis));
            // One axis with a gap of at least the margin proves the boxes apart.
            if (overlap <= -margin) return false;
            if (overlap < best)
            {
                best = overlap;
                // Turned to point from a toward b.
                bestAxis = Vector3.Dot(t, axis) < 0 ? -axis : axis;
            }
        }
        // The point is taken halfway between the nearest points of each box to the other's centre: not the
        // exact patch, but enough for the effects that callers place there.
        var point = (ClosestPoint(a, b.worldCenter) + ClosestPoint(b, a.worldCenter)) * 0.5f;
        contact = new Contact(point, bestAxis, best);
        return true;
    }

    /// <summary>
    /// Solves the quadratic for where the ray meets the sphere; direction must have unit length. An
    /// origin inside or on the sphere gives no hit.
    /// </summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, float maxDistance, Vector3 center, float radius,
        out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0) return false;
        var b = Vector3.Dot(m, direction);
        // The centre lies behind the origin, so the ray only moves away.
        if (b > 0) return false;
        var disc = b * b - c;
        if (disc < 0) return false;
        // The smaller root is the entry point: a centre 5 ahead with radius 1 gives c = 24, b =
        // -5, disc = 1 and distance 4.
        distance = -b - MathF.Sqrt(disc);
        if (distance > maxDistance) return false;
        var n = origin + direction * distance - center;
        // A sphere of almost no radius has no direction from its centre to the hit, so the normal
        // faces back along the ray.
        normal = n.LengthSquared() > Tiny ? Vector3.Normalize(n) : -direction;
        return true;
    }

    /// <summary>A ray against an oriented box by its three slabs, in the box's own axes.</summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, float maxDistance, BoxCollider box,
        out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var d = origin - box.worldCenter;
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var axis = i == 0 ? box.axisX : i == 1 ? box.axisY : box.axisZ;
            var h = i == 0 ? box.halfExtents.X : i == 1 ? box.halfExtents.Y : box.halfExtents.Z;
            var o = Vector3.Dot(d, axis);
            var v = Vector3.Dot(direction, axis);
            // A ray parallel to this slab never crosses its faces: it misses if it starts outside,
            // otherwise the slab sets no limit.
            if (MathF.Abs(v) < 1e-9f)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            var near = (-h - o) / v;
            var far = (h - o) / v;
            // Moving along the axis, the ray enters by the negative face; moving against it, near
            // and far swap and it enters by the positive one.
            var sign = -1f;
            if (near > far)
            {
                (near, far) = (far, near);
                sign = 1;
            }
            // The slab entered last holds the face that is hit.
            if (near > enter)
            {
                enter = near;
                enterAxis = i;
                enterSign = sign;
            }
            leave = MathF.Min(leave, far);
            if (enter > leave) return false;
        }
        // A negative entry means the origin is inside the box or past it, and neither is a hit.
        if (enterAxis < 0 || enter < 0 || enter > maxDistance) return false;
        distance = enter;
        normal = (enterAxis == 0 ? box.axisX : enterAxis == 1 ? box.axisY : box.axisZ) * enterSign;
        return true;
    }

    /// <summary>
    /// From 6 on, the quotient picks a's axis and the remainder b's: 11 gives a.axisY with b.axisZ.
    /// </summary>
    private static Vector3 Axis(BoxCollider a, BoxCollider b, int i) => i switch
    {
        0 => a.axisX,
        1 => a.axisY,
        2 => a.axisZ,
        3 => b.axisX,
        4 => b.axisY,
        5 => b.axisZ,
        _ => Vector3.Cross(Own(a, (i - 6) / 3), Own(b, (i - 6) % 3)),
    };

    private static Vector3 Own(BoxCollider box, int i) => i == 0 ? box.axisX : i == 1 ? box.axisY : box.axisZ;

    /// <summary>
    /// Half the length of the box's shadow on a unit axis.
    /// </summary>
    private static float Project(BoxCollider box, Vector3 axis) =>
        box.halfExtents.X * MathF.Abs(Vector3.Dot(box.axisX, axis)) +
        box.halfExtents.Y * MathF.Abs(Vector3.Dot(box.axisY, axis)) +
        box.halfExtents.Z * MathF.Abs(Vector3.Dot(box.axisZ, axis));

    /// <summary>
    /// A point inside the box comes back as itself.
    /// </summary>
    private static Vector3 ClosestPoint(BoxCollider box, Vector3 point)
    {
        var d = point - box.worldCenter;
        var local = new Vector3(Vector3.Dot(d, box.axisX), Vector3.Dot(d, box.axisY), Vector3.Dot(d, box.axisZ));
        return ToWorld(box, Vector3.Clamp(local, -box.halfExtents, box.halfExtents));
    }

    private static Vector3 ToWorld(BoxCollider box, Vector3 local) => box.worldCenter + ToWorldDirection(box, local);

    private static Vector3 ToWorldDirection(BoxCollider box, Vector3 local) =>
        box.axisX * local.X + box.axisY * local.Y + box.axisZ * local.Z;

    /// <summary>
    /// Zero counts as positive, so a centre in the middle of a box still gets a face to leave by.
    /// </summary>
    private static float Sign(float v) => v < 0 ? -1 : 1;
}
