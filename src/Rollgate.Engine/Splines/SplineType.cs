namespace Rollgate.Engine.Splines;

/// <summary>How a spline runs between its points.</summary>
public enum SplineType
{
    /// <summary>A smooth centripetal curve through every point: no cusps and no loops, even where points bunch up.</summary>
    CatmullRom,

    /// <summary>Straight runs between the points, each corner rounded by a circular arc of
    /// <see cref="Spline.CornerRadius"/>. The curve passes near a corner point, not through it; on the board,
    /// with cell points 2 units apart and a radius of 1, each arc is the corner piece's own groove.</summary>
    Rounded,
}
