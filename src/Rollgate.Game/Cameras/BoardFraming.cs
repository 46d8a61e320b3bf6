using Rollgate.Board;
using Rollgate.Engine.Scenes;

namespace Rollgate.Cameras;

/// <summary>
/// The grid's three framing offsets (see <see cref="CameraManager.AdjustCamera"/>): how far the camera stands back
/// from the board's centre along its forward axis and how far it is shifted along its right and up axes.
/// <see cref="Fit"/> works them out for a board that a level file leaves unframed.
/// </summary>
public readonly record struct BoardFraming(float CameraOffset, float RightOffset, float UpOffset)
{
    /// <summary>The house view: looking down at 60°, turned 31° clockwise.</summary>
    public static readonly Vector3 LookAngles = new(60, 31, 0);

    /// <summary>The house lens for <see cref="CameraAutoFOV"/>: 38° high at 9:16, which is about 29° at 3:4.</summary>
    public const float ReferenceVerticalFov = 38;

    public const float ReferenceAspect = 9f / 16;

    /// <summary>The play area keeps a shape between these two, width over height.</summary>
    public const float NarrowestAspect = 9f / 21, WidestAspect = 3f / 4;

    /// <summary>Shares of the screen's height kept for the buttons above and below the board, and of its width
    /// left clear on each side.</summary>
    public const float TopBand = 0.15f, BottomBand = 0.22f, SideBand = 0.04f;

    /// <summary>The slab reaches this far past the outer cells and stands this high.</summary>
    public const float SlabMargin = 0.7f, SlabHeight = 0.6f;

    // The board's cells are 2 world units; the fit aims at a point this far above the board's centre.
    private const float CellSize = 2;
    private const float AimHeight = 0.25f;

    // Corners sit this share of the screen inside the bands, so that rounding never puts one on a band's edge.
    private const float Slack = 0.002f;

    /// <summary>
    /// The offsets that show the whole slab of an <paramref name="xCount"/> × <paramref name="yCount"/> board as
    /// large as it fits between the bands, through a camera turned by <paramref name="cameraRotation"/> with the
    /// given vertical field of view and aspect (width over height). The camera keeps its turn; the board is centred
    /// between the bands on the axis with room to spare.
    /// </summary>
    public static BoardFraming Fit(int xCount, int yCount, float verticalFovDegrees, float aspect,
        Quaternion cameraRotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        var aim = new Vector3(xCount * CellSize / 2, AimHeight, yCount * CellSize / 2);
        var tanY = MathF.Tan(verticalFovDegrees * Angles.Deg2Rad / 2);
        var tanX = tanY * aspect;
        // Screen edges as tangents of the view: from the centre, -1 and 1 are the screen's own edges.
        var xHigh = (1 - 2 * (SideBand + Slack)) * tanX;
        var yLow = (-1 + 2 * (BottomBand + Slack)) * tanY;
        var yHigh = (1 - 2 * (TopBand + Slack)) * tanY;

        // A corner at (a, b, f) from the aim point in the camera's axes shows at (a - r, b - u) / (f + d) for offsets
        // (d, r, u). Each screen edge bounds r (or u) from one side, linearly in d; the smallest d at which the bounds
        // from both sides still meet is the closest fit on that axis.
        float xFrom = float.MinValue, xTo = float.MaxValue, yFrom = float.MinValue, yTo = float.MaxValue;
        var nearest = float.MaxValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var q = Corner(xCount, yCount, corner) - aim;
            float a = Vector3.Dot(q, right), b = Vector3.Dot(q, up), f = Vector3.Dot(q, forward);
            xFrom = MathF.Max(xFrom, a - xHigh * f);
            xTo = MathF.Min(xTo, a + xHigh * f);
            yFrom = MathF.Max(yFrom, b - yHigh * f);
            yTo = MathF.Min(yTo, b - yLow * f);
            nearest = MathF.Min(nearest, f);
        }
        var distance = MathF.Max((xFrom - xTo) / (2 * xHigh), (yFrom - yTo) / (yHigh - yLow));
        // Every corner must stay well in front of the camera.
        distance = MathF.Max(distance, 1 - nearest);
        var rightOffset = (xFrom - xHigh * distance + xTo + xHigh * distance) / 2;
        var upOffset = (yFrom - yHigh * distance + yTo - yLow * distance) / 2;
        return new BoardFraming(distance, rightOffset, upOffset);
    }

    /// <summary>One set of offsets for every play-area shape with the house view and lens. With the horizontal
    /// view held by <see cref="CameraAutoFOV"/>, the widest shape shows least above and below, and what fits there
    /// fits at every narrower one; so the offsets survive a resize of the window.</summary>
    public static BoardFraming FitEveryShape(int xCount, int yCount) => Fit(xCount, yCount,
        CameraAutoFOV.VerticalFovFor(ReferenceVerticalFov, ReferenceAspect, WidestAspect), WidestAspect,
        Angles.FromEuler(LookAngles));

    /// <summary>Corner <paramref name="index"/> (0 to 7) of the board's slab, in world units.</summary>
    public static Vector3 Corner(int xCount, int yCount, int index) => new(
        (index & 1) == 0 ? -SlabMargin : xCount * CellSize + SlabMargin,
        (index & 2) == 0 ? 0 : SlabHeight,
        (index & 4) == 0 ? -SlabMargin : yCount * CellSize + SlabMargin);

    /// <summary>Writes the offsets into the grid's framing settings.</summary>
    public void ApplyTo(GridManager grid)
    {
        grid.cameraOffset = CameraOffset;
        grid.rightOffset = RightOffset;
        grid.upOffset = UpOffset;
    }
}
