namespace Rollgate.Art.Meshes;

/// <summary>
/// A centre-line on the ground plane (x, z), walked by a parameter t from 0 to 1: a straight line or a circular
/// arc. <see cref="Lateral"/> is the unit direction of positive sideways offsets: to the right of a line's heading,
/// away from an arc's centre.
/// </summary>
public readonly record struct SweepPath(bool IsArc, Vector2 Start, Vector2 End, Vector2 Centre, float Radius,
    float FromAngle, float ToAngle)
{
    public static SweepPath Line(Vector2 start, Vector2 end) => new(false, start, end, default, 0, 0, 0);

    /// <summary>An arc about <paramref name="centre"/>, angles in radians from +x towards +z.</summary>
    public static SweepPath Arc(Vector2 centre, float radius, float fromAngle, float toAngle) =>
        new(true, default, default, centre, radius, fromAngle, toAngle);

    public float Angle(float t) => FromAngle + (ToAngle - FromAngle) * t;

    public Vector2 Point(float t) =>
        IsArc ? Centre + Radius * new Vector2(MathF.Cos(Angle(t)), MathF.Sin(Angle(t))) : Vector2.Lerp(Start, End, t);

    public Vector2 Lateral(float t)
    {
        if (IsArc) return new Vector2(MathF.Cos(Angle(t)), MathF.Sin(Angle(t)));
        var h = Vector2.Normalize(End - Start);
        return new Vector2(h.Y, -h.X);
    }

    /// <summary>The unit direction of travel at t.</summary>
    public Vector2 Heading(float t)
    {
        if (!IsArc) return Vector2.Normalize(End - Start);
        var a = Angle(t);
        var sign = MathF.Sign(ToAngle - FromAngle);
        return sign * new Vector2(-MathF.Sin(a), MathF.Cos(a));
    }

    /// <summary>The point at t, <paramref name="offset"/> to the side.</summary>
    public Vector2 Point(float t, float offset) => Point(t) + Lateral(t) * offset;

    /// <summary>The stretch of t over which the line at <paramref name="offset"/> lies inside a disc about the
    /// origin. Empty stretches come back as a single point at the nearest approach.</summary>
    public (float From, float To) InsideDisc(float offset, float radius)
    {
        if (!IsArc)
        {
            var a = Start + Lateral(0) * offset;
            var d = End - Start;
            var qa = Vector2.Dot(d, d);
            var qb = 2 * Vector2.Dot(a, d);
            var qc = Vector2.Dot(a, a) - radius * radius;
            var disc = qb * qb - 4 * qa * qc;
            var mid = -qb / (2 * qa);
            if (disc <= 0) return (Math.Clamp(mid, 0, 1), Math.Clamp(mid, 0, 1));
            var root = MathF.Sqrt(disc) / (2 * qa);
            return (Math.Clamp(mid - root, 0, 1), Math.Clamp(mid + root, 0, 1));
        }
        var rho = Radius + offset;
        var dist = Centre.Length();
        var k = Math.Clamp((radius * radius - dist * dist - rho * rho) / (2 * rho * dist), -1, 1);
        var half = MathF.PI - MathF.Acos(k);
        var middle = MathF.Atan2(Centre.Y, Centre.X) + MathF.PI;
        var sweepMiddle = (FromAngle + ToAngle) / 2;
        while (middle - sweepMiddle > MathF.PI) middle -= 2 * MathF.PI;
        while (sweepMiddle - middle > MathF.PI) middle += 2 * MathF.PI;
        var t0 = ((middle - half) - FromAngle) / (ToAngle - FromAngle);
        var t1 = ((middle + half) - FromAngle) / (ToAngle - FromAngle);
        if (t0 > t1) (t0, t1) = (t1, t0);
        t0 = Math.Clamp(t0, 0, 1);
        t1 = Math.Clamp(t1, 0, 1);
        return t0 <= t1 ? (t0, t1) : (t1, t1);
    }
}
