using Rollgate.Engine.Maths;

namespace Rollgate.Art.Meshes;

/// <summary>
/// A cross-section to sweep along a path or turn about an axis: a run of points from one edge to the other.
/// Two points at the same place make a hard edge (each keeps its own normal and colour); points along an arc
/// share their normals with their neighbours, so the surface shades round.
/// </summary>
public sealed class Profile
{
    private readonly List<ProfilePoint> points = [];

    public IReadOnlyList<ProfilePoint> Points => points;

    public int Count => points.Count;

    public ProfilePoint this[int index] => points[index];

    public Profile Add(ProfilePoint point)
    {
        points.Add(point);
        return this;
    }

    public Profile Add(float u, float y, Vector2 normal, Color color, Color? side = null) =>
        Add(new ProfilePoint(new Vector2(u, y), Vector2.Normalize(normal), color, side ?? color));

    /// <summary>Points on a circular arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 is +u,
    /// 90 is up). A convex arc's normals point away from the centre, a concave one's towards it. The first point
    /// is skipped when the profile already ends there with the same normal and colour.</summary>
    public Profile Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments, Color color,
        bool convex = true, Color? side = null)
    {
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var point = new ProfilePoint(centre + dir * radius, convex ? dir : -dir, color, side ?? color);
            if (i == 0 && points.Count > 0 && SameAs(points[^1], point)) continue;
            points.Add(point);
        }
        return this;
    }

    /// <summary>The same section seen from behind: offsets negated and the order reversed.</summary>
    public Profile Mirrored()
    {
        var mirrored = new Profile();
        for (var i = points.Count - 1; i >= 0; i--)
        {
            var p = points[i];
            mirrored.points.Add(p with
            {
                Position = new Vector2(-p.Position.X, p.Position.Y),
                Normal = new Vector2(-p.Normal.X, p.Normal.Y),
            });
        }
        return mirrored;
    }

    public Profile Append(Profile other)
    {
        foreach (var p in other.points)
        {
            if (points.Count > 0 && SameAs(points[^1], p)) continue;
            points.Add(p);
        }
        return this;
    }

    /// <summary>This profile cut where its offset first passes <paramref name="limit"/> (sign included: a negative
    /// limit cuts where the offset falls below it). The cut point is interpolated between its neighbours.</summary>
    public Profile TruncatedAt(float limit)
    {
        var cut = new Profile();
        var sign = MathF.Sign(limit) == 0 ? 1 : MathF.Sign(limit);
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (p.Position.X * sign <= limit * sign)
            {
                cut.points.Add(p);
                continue;
            }
            if (i == 0) break;
            var q = points[i - 1];
            var t = (limit - q.Position.X) / (p.Position.X - q.Position.X);
            cut.points.Add(new ProfilePoint(Vector2.Lerp(q.Position, p.Position, t),
                Vector2.Normalize(Vector2.Lerp(q.Normal, p.Normal, t)), Color.Lerp(q.Color, p.Color, t),
                Color.Lerp(q.Side, p.Side, t)));
            break;
        }
        return cut;
    }

    private static bool SameAs(ProfilePoint a, ProfilePoint b) =>
        Vector2.DistanceSquared(a.Position, b.Position) < 1e-12f && Vector2.Dot(a.Normal, b.Normal) > 0.9999f &&
        a.Color == b.Color;
}
