namespace Rollgate.Art.Meshes;

/// <summary>
/// The sizes every board mesh is built to, in world units. A cell is 1 × 1 on x (right) and z (up the board),
/// y is up and the slab's top is at y = 0; cell (x, y) has its centre at (x + 0.5, 0, y + 0.5). Piece meshes
/// are made about their own cell's centre at 0 turns and stay inside it.
/// <para>
/// The heights stack like this: ground 0, groove floor 0.08, track top 0.16, pocket ring 0.19, node top 0.24.
/// A rolling ball rests on the groove floor with its centre at 0.21; its 0.26 width fits the 0.28 groove.
/// A ball settled in a pocket sinks until its top is 0.025 above the groove floor, so only a cap of it shows
/// and the next ball rides 0.025 higher as it rolls over it.
/// </para>
/// </summary>
public static class BoardMetrics
{
    public const float CellSize = 1f;

    public const float SlabTop = 0f;

    /// <summary>From the slab's top down to its underside.</summary>
    public const float SlabThickness = 0.4f;

    /// <summary>Ground around the outermost cells, out to the slab's rim.</summary>
    public const float SlabMargin = 0.32f;

    public const float SlabCornerRadius = 0.55f;

    public const float TrackWidth = 0.58f;

    public const float TrackHalfWidth = TrackWidth / 2;

    /// <summary>The top of the track's rails above the slab.</summary>
    public const float TrackHeight = 0.16f;

    public const float GrooveWidth = 0.28f;

    public const float GrooveHalfWidth = GrooveWidth / 2;

    public const float GrooveDepth = 0.08f;

    public const float GrooveFloor = TrackHeight - GrooveDepth;

    /// <summary>The rounding of the rails' outer top edges and of the groove's lips.</summary>
    public const float TrackBevel = 0.04f;

    public const float GrooveLip = 0.025f;

    public const float BallRadius = 0.13f;

    /// <summary>A rolling ball's centre above the slab: resting on the groove floor.</summary>
    public const float BallHeight = GrooveFloor + BallRadius;

    /// <summary>The hole a ball drops into.</summary>
    public const float PocketRadius = 0.165f;

    public const float PocketRingRadius = 0.35f;

    public const float PocketRingHeight = 0.19f;

    /// <summary>The dark floor of the hole, just above the slab.</summary>
    public const float PocketFloor = 0.004f;

    /// <summary>How far the top of a settled ball stands above the groove floor.</summary>
    public const float SettledBallRise = 0.025f;

    /// <summary>A settled ball's centre: sunk until only its cap shows.</summary>
    public const float SettledBallHeight = GrooveFloor + SettledBallRise - BallRadius;

    /// <summary>The centre of a ball rolling over a full pocket, on top of the one settled there.</summary>
    public const float RollOverBallHeight = SettledBallHeight + 2 * BallRadius;

    /// <summary>A rotating node's disc; everything it carries stays inside it, so it can turn without touching
    /// its neighbours.</summary>
    public const float NodeRadius = 0.47f;

    public const float NodeHeight = 0.24f;

    /// <summary>The wall along the rim of a node's closed sides: how wide and how high above the disc's top.</summary>
    public const float NodeWallThickness = 0.1f;

    public const float NodeWallHeight = 0.12f;

    /// <summary>How high a node lifts before it turns: enough to read as a lift, clear of the rails.</summary>
    public const float NodeLift = 0.12f;

    public const float CannonRadius = 0.36f;

    /// <summary>The top of a cannon's dome, flat out to <see cref="CannonLabelRadius"/>, where its ball count is written.</summary>
    public const float CannonHeight = 0.42f;

    public const float CannonLabelRadius = 0.16f;

    /// <summary>The barrel's axis is at ball height, so a ball leaves it straight into the groove.</summary>
    public const float MuzzleHeight = BallHeight;

    public const float MuzzleRadius = 0.2f;

    public const float MuzzleBore = 0.155f;

    /// <summary>The world centre of cell (x, y).</summary>
    public static Vector3 CellCentre(int x, int y) => new(x + 0.5f, 0, y + 0.5f);

    /// <summary>A piece's rotation: quarter turns clockwise seen from above (positive yaw).</summary>
    public static Quaternion Turn(int turns) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Wrap(turns) * MathF.PI / 2);

    /// <summary>The placement of a piece made about its own centre at 0 turns.</summary>
    public static Matrix4x4 CellTransform(int x, int y, int turns = 0) =>
        Matrix4x4.CreateRotationY(Wrap(turns) * MathF.PI / 2) * Matrix4x4.CreateTranslation(CellCentre(x, y));

    internal static int Wrap(int turns) => (turns % 4 + 4) % 4;
}
