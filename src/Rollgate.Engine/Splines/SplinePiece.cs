namespace Rollgate.Engine.Splines;

/// <summary>
/// One stretch of a built spline. A line starts at <see cref="A"/> and runs along the unit <see cref="B"/>.
/// An arc has its centre at <see cref="A"/> and runs from A + B through <see cref="Angle"/> radians towards
/// A + C, where B and C are perpendicular and as long as the radius. A cubic span is A·u³ + B·u² + C·u + D
/// for u in [0, 1], with its lengths at even steps of u in the curve's table from <see cref="Table"/> on.
/// </summary>
internal struct SplinePiece
{
    public Kinds Kind;
    public float Start;
    public float Length;
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;
    public Vector3 D;
    public float Angle;
    public int Table;

    public enum Kinds
    {
        Line,
        Arc,
        Cubic,
    }

    public readonly float End => Start + Length;
}
