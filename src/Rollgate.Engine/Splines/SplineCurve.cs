namespace Rollgate.Engine.Splines;

/// <summary>
/// The shape of a spline in world space, built once from its points: a chain of lines, arcs and cubic spans,
/// each with its length, so that a distance along the curve finds its point directly. Lines and arcs are exact;
/// a cubic span keeps its length at 32 even steps of its parameter, integrated by Gauss–Legendre, and a lookup
/// between two steps is corrected by one Newton step, so equal distances are equal to within a few millionths.
/// </summary>
internal sealed class SplineCurve
{
    private const int SpanSteps = 32;
    private const float Same = 1e-5f;

    // Gauss–Legendre nodes and weights on [-1, 1], five points: exact for polynomials up to degree 9.
    private static readonly float[] Nodes = [0f, -0.5384693f, 0.5384693f, -0.9061798f, 0.9061798f];
    private static readonly float[] Weights = [0.5688889f, 0.4786287f, 0.4786287f, 0.2369269f, 0.2369269f];

    private readonly List<SplinePiece> pieces = [];
    private readonly List<float> spanLengths = [];
    private readonly List<Vector3> distinct = [];

    public float Length { get; private set; }

    /// <summary>Where the curve begins when it has no length: its single point, or the origin.</summary>
    private Vector3 Anchor => distinct.Count > 0 ? distinct[0] : Vector3.Zero;

    public void Build(IReadOnlyList<Vector3> points, SplineType type, float cornerRadius)
    {
        pieces.Clear();
        spanLengths.Clear();
        distinct.Clear();
        Length = 0;
        // A repeated point would give a span or a corner without a direction.
        for (var i = 0; i < points.Count; i++)
            if (distinct.Count == 0 || Vector3.Distance(distinct[^1], points[i]) > Same) distinct.Add(points[i]);
        if (distinct.Count < 2) return;
        if (type == SplineType.Rounded) BuildRounded(Math.Max(0, cornerRadius));
        else BuildCatmullRom();
    }

    public SplineSample Evaluate(float distance, double percent)
    {
        if (pieces.Count == 0) return new SplineSample(Anchor, Vector3.UnitZ, percent);
        distance = Math.Clamp(distance, 0, Length);
        var piece = pieces[Find(distance)];
        var s = Math.Clamp(distance - piece.Start, 0, piece.Length);
        Vector3 position, forward;
        switch (piece.Kind)
        {
            case SplinePiece.Kinds.Line:
                position = piece.A + piece.B * s;
                forward = piece.B;
                break;
            case SplinePiece.Kinds.Arc:
                var phi = piece.Angle * s / piece.Length;
                var (sin, cos) = MathF.SinCos(phi);
                position = piece.A + piece.B * cos + piece.C * sin;
                forward = Vector3.Normalize(piece.C * cos - piece.B * sin);
                break;
            default:
                var u = SpanParameter(piece, s);
                position = CubicPoint(piece, u);
                forward = Vector3.Normalize(CubicVelocity(piece, u));
                break;
        }
        return new SplineSample(position, forward, percent);
    }

    /// <summary>The distance along the curve of the curve's point nearest to <paramref name="point"/>.</summary>
    public float Project(Vector3 point)
    {
        var best = float.MaxValue;
        var at = 0f;
        foreach (var piece in pieces)
        {
            var (along, gap) = piece.Kind switch
            {
                SplinePiece.Kinds.Line => ProjectLine(piece, point),
                SplinePiece.Kinds.Arc => ProjectArc(piece, point),
                _ => ProjectCubic(piece, point),
            };
            if (gap < best)
            {
                best = gap;
                at = piece.Start + along;
            }
        }
        return at;
    }

    private void BuildRounded(float radius)
    {
        var last = distinct.Count - 1;
        var cursor = distinct[0];
        for (var i = 1; i < last; i++)
        {
            var corner = distinct[i];
            var into = corner - distinct[i - 1];
            var outOf = distinct[i + 1] - corner;
            var inLength = into.Length();
            var outLength = outOf.Length();
            into /= inLength;
            outOf /= outLength;
            var cos = Math.Clamp(Vector3.Dot(into, outOf), -1, 1);
            var turn = MathF.Acos(cos);
            // Straight on needs no arc; a turn right back has none that fits, so it stays a sharp point.
            if (radius <= 0 || turn < 1e-3f || turn > MathF.PI - 1e-3f)
            {
                AddLine(cursor, corner);
                cursor = corner;
                continue;
            }
            var tanHalf = MathF.Tan(turn / 2);
            // Neighbouring corners share a run, so each takes at most half of it; the first and last runs are
            // shared with no other corner.
            var reach = MathF.Min(radius * tanHalf,
                MathF.Min(inLength * (i == 1 ? 1 : 0.5f), outLength * (i == last - 1 ? 1 : 0.5f)));
            var arcRadius = reach / tanHalf;
            var entry = corner - into * reach;
            var inward = Vector3.Normalize(outOf - into * cos);
            AddLine(cursor, entry);
            AddPiece(new SplinePiece
            {
                Kind = SplinePiece.Kinds.Arc,
                Length = arcRadius * turn,
                A = entry + inward * arcRadius,
                B = -inward * arcRadius,
                C = into * arcRadius,
                Angle = turn,
            });
            cursor = corner + outOf * reach;
        }
        AddLine(cursor, distinct[last]);
    }

    private void BuildCatmullRom()
    {
        var n = distinct.Count;
        for (var i = 0; i + 1 < n; i++)
        {
            var p1 = distinct[i];
            var p2 = distinct[i + 1];
            // Beyond the ends the curve is continued by mirrored points, so it leaves each end heading at its neighbour.
            var p0 = i > 0 ? distinct[i - 1] : 2 * p1 - p2;
            var p3 = i + 2 < n ? distinct[i + 2] : 2 * p2 - p1;
            // Centripetal knots: each interval is the square root of its chord.
            var d01 = MathF.Sqrt(Vector3.Distance(p0, p1));
            var d12 = MathF.Sqrt(Vector3.Distance(p1, p2));
            var d23 = MathF.Sqrt(Vector3.Distance(p2, p3));
            var m1 = ((p1 - p0) / d01 - (p2 - p0) / (d01 + d12) + (p2 - p1) / d12) * d12;
            var m2 = ((p2 - p1) / d12 - (p3 - p1) / (d12 + d23) + (p3 - p2) / d23) * d12;
            var span = new SplinePiece
            {
                Kind = SplinePiece.Kinds.Cubic,
                A = 2 * p1 - 2 * p2 + m1 + m2,
                B = -3 * p1 + 3 * p2 - 2 * m1 - m2,
                C = m1,
                D = p1,
                Table = spanLengths.Count,
            };
            var total = 0f;
            spanLengths.Add(0);
            for (var k = 0; k < SpanSteps; k++)
            {
                total += ArcLength(span, (float)k / SpanSteps, (float)(k + 1) / SpanSteps);
                spanLengths.Add(total);
            }
            span.Length = total;
            AddPiece(span);
        }
    }

    private void AddLine(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        if (length < Same) return;
        AddPiece(new SplinePiece { Kind = SplinePiece.Kinds.Line, Length = length, A = from, B = (to - from) / length });
    }

    private void AddPiece(SplinePiece piece)
    {
        piece.Start = Length;
        pieces.Add(piece);
        Length += piece.Length;
    }

    private int Find(float distance)
    {
        int low = 0, high = pieces.Count - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (pieces[mid].Start <= distance) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    /// <summary>The parameter u at which a cubic span has run <paramref name="s"/> units.</summary>
    private float SpanParameter(SplinePiece span, float s)
    {
        int low = 0, high = SpanSteps - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (spanLengths[span.Table + mid] <= s) low = mid;
            else high = mid - 1;
        }
        var before = spanLengths[span.Table + low];
        var step = spanLengths[span.Table + low + 1] - before;
        float u0 = (float)low / SpanSteps, u1 = (float)(low + 1) / SpanSteps;
        var u = step > 0 ? u0 + (u1 - u0) * (s - before) / step : u0;
        var speed = CubicVelocity(span, u).Length();
        if (speed > 1e-6f) u -= (ArcLength(span, u0, u) - (s - before)) / speed;
        return Math.Clamp(u, u0, u1);
    }

    private static float ArcLength(SplinePiece span, float from, float to)
    {
        var half = (to - from) / 2;
        var middle = (to + from) / 2;
        var sum = 0f;
        for (var i = 0; i < Nodes.Length; i++) sum += Weights[i] * CubicVelocity(span, middle + half * Nodes[i]).Length();
        return sum * half;
    }

    private static Vector3 CubicPoint(SplinePiece c, float u) => ((c.A * u + c.B) * u + c.C) * u + c.D;

    private static Vector3 CubicVelocity(SplinePiece c, float u) => (3 * c.A * u + 2 * c.B) * u + c.C;

    private static (float Along, float Gap) ProjectLine(SplinePiece line, Vector3 point)
    {
        var along = Math.Clamp(Vector3.Dot(point - line.A, line.B), 0, line.Length);
        return (along, Vector3.DistanceSquared(point, line.A + line.B * along));
    }

    private static (float Along, float Gap) ProjectArc(SplinePiece arc, Vector3 point)
    {
        var radius = arc.Length / arc.Angle;
        var q = point - arc.A;
        var phi = MathF.Atan2(Vector3.Dot(q, arc.C), Vector3.Dot(q, arc.B));
        if (phi < 0 || phi > arc.Angle)
        {
            // Off the arc's sweep the nearer end is the answer.
            var end = arc.A + arc.B * MathF.Cos(arc.Angle) + arc.C * MathF.Sin(arc.Angle);
            phi = Vector3.DistanceSquared(point, arc.A + arc.B) <= Vector3.DistanceSquared(point, end) ? 0 : arc.Angle;
        }
        var (sin, cos) = MathF.SinCos(phi);
        return (phi * radius, Vector3.DistanceSquared(point, arc.A + arc.B * cos + arc.C * sin));
    }

    private (float Along, float Gap) ProjectCubic(SplinePiece span, Vector3 point)
    {
        // Nearest point on the chords between the table's steps; the chords lie within a hair of the curve.
        var best = float.MaxValue;
        var along = 0f;
        var a = span.D;
        for (var k = 0; k < SpanSteps; k++)
        {
            var b = CubicPoint(span, (float)(k + 1) / SpanSteps);
            var chord = b - a;
            var lengthSquared = chord.LengthSquared();
            var t = lengthSquared > 0 ? Math.Clamp(Vector3.Dot(point - a, chord) / lengthSquared, 0, 1) : 0;
            var gap = Vector3.DistanceSquared(point, a + chord * t);
            if (gap < best)
            {
                best = gap;
                var before = spanLengths[span.Table + k];
                along = before + (spanLengths[span.Table + k + 1] - before) * t;
            }
            a = b;
        }
        return (along, best);
    }
}
