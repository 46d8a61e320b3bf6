using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Splines;

/// <summary>
/// A curve through points set one by one, measured by its length: a percent is a share of the distance along
/// it, so equal steps of percent are equal steps on the ground and a follower at constant speed moves at
/// constant speed. The points are world positions unless <see cref="Space"/> says otherwise; answers are always
/// in world space. The curve is built on the first question after a change of its points or settings (or, for
/// local points, a move of its object) and kept until the next.
/// </summary>
public sealed class Spline : Component
{
    private readonly List<Vector3> points = [];
    private readonly List<Vector3> worldPoints = [];
    private readonly SplineCurve curve = new();
    private SplineType type;
    private SplineSpace space;
    private float cornerRadius = 1;
    private bool dirty = true;
    private int builtVersion;

    public SplineType Type
    {
        get => type;
        set { type = value; dirty = true; }
    }

    /// <summary>The radius of the arc at each corner of a <see cref="SplineType.Rounded"/> spline. A corner whose
    /// runs are too short for it gets the largest arc that fits in half of each.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set { cornerRadius = value; dirty = true; }
    }

    public SplineSpace Space
    {
        get => space;
        set { space = value; dirty = true; }
    }

    public int PointCount => points.Count;

    /// <summary>The length of the curve in world units; 0 with fewer than two distinct points.</summary>
    public float Length => Built.Length;

    private SplineCurve Built
    {
        get
        {
            var version = space == SplineSpace.Local ? Transform.Version : 0;
            if (!dirty && version == builtVersion) return curve;
            worldPoints.Clear();
            foreach (var p in points) worldPoints.Add(space == SplineSpace.Local ? Transform.TransformPoint(p) : p);
            curve.Build(worldPoints, type, cornerRadius);
            dirty = false;
            builtVersion = version;
            return curve;
        }
    }

    /// <summary>A point as it was set, in the spline's <see cref="Space"/>.</summary>
    public Vector3 GetPoint(int index) => points[index];

    public void SetPoints(ReadOnlySpan<Vector3> values)
    {
        points.Clear();
        foreach (var p in values) points.Add(p);
        dirty = true;
    }

    /// <summary>Sets one point; an index at or past the end grows the list, and any gap takes the same point.</summary>
    public void SetPoint(int index, Vector3 value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (points.Count <= index) points.Add(value);
        points[index] = value;
        dirty = true;
    }

    public void ClearPoints()
    {
        points.Clear();
        dirty = true;
    }

    /// <summary>The point at <paramref name="percent"/> of the way along (clamped to 0..1) and the curve's direction there.</summary>
    public SplineSample Evaluate(double percent)
    {
        percent = Math.Clamp(percent, 0, 1);
        var built = Built;
        return built.Evaluate((float)(percent * built.Length), percent);
    }

    public Vector3 EvaluatePosition(double percent) => Evaluate(percent).Position;

    /// <summary>The percent of the curve's point nearest to <paramref name="worldPoint"/>.</summary>
    public double Project(Vector3 worldPoint)
    {
        var built = Built;
        return built.Length > 0 ? Math.Clamp(built.Project(worldPoint) / built.Length, 0, 1) : 0;
    }

    /// <summary>The percent reached by going <paramref name="distance"/> world units from <paramref name="fromPercent"/>
    /// in <paramref name="direction"/>, stopping at the ends.</summary>
    public double Travel(double fromPercent, float distance, SplineDirection direction = SplineDirection.Forward)
    {
        var length = Length;
        if (length <= 0) return Math.Clamp(fromPercent, 0, 1);
        return Math.Clamp(fromPercent + (int)direction * (double)distance / length, 0, 1);
    }
}
