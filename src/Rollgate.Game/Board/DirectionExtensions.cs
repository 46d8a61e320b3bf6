/*
 * Converts a side of a cell between its forms: grid step, world vector, yaw angle and neighbouring
 * side. Grid y corresponds to world Z throughout, and the world vectors have no height. The
 * methods are pure and keep no state, so they can be called in any order. Several switches use
 * their last arm for Left as well as for values outside the enum, so such a value raises no error.
 */
using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>Steps, vectors and turns of the four sides. A two-component integer vector is (x, y).</summary>
public static class DirectionExtensions
{
    public static (int x, int y) CoordVector(this Direction d) => d switch
    {
        Direction.Up => (0, 1),
        Direction.Right => (1, 0),
        Direction.Down => (0, -1),
        _ => (-1, 0),
    };

    public static (int x, int y) CoordVector(this DirectionAdjacent d) => d switch
    {
        DirectionAdjacent.UpRight => (1, 1),
        DirectionAdjacent.UpLeft => (-1, 1),
        DirectionAdjacent.DownRight => (1, -1),
        _ => (-1, -1),
    };

    public static Vector3 WorldDirection(this Direction d) => d switch
    {
        Direction.Up => new(0, 0, 1),
        Direction.Right => new(1, 0, 0),
        Direction.Down => new(0, 0, -1),
        _ => new(-1, 0, 0),
    };

    /// <summary>
    /// Left is the last side, so it wraps to Up; the comparison also sends larger values to Up.
    /// </summary>
    public static Direction NextClockwise(this Direction d) => d >= Direction.Left ? Direction.Up : d + 1;

    public static Direction PrevClockwise(this Direction d) => d switch
    {
        Direction.Up => Direction.Left,
        Direction.Right => Direction.Up,
        Direction.Down => Direction.Right,
        _ => Direction.Down,
    };

    public static Direction Opposite(this Direction d) => d switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Right => Direction.Left,
        Direction.Left => Direction.Right,
        _ => Direction.Right,
    };

    /// <summary>
    /// Flips the side only when the flag is set, which spares callers a branch: Up with true gives
    /// Down, with false stays Up.
    /// </summary>
    public static Direction Opposite(this Direction d, bool b) => b ? d.Opposite() : d;

    /// <summary>Yaw in degrees, clockwise from world forward.</summary>
    public static float FacingAngle(this Direction d) => d switch
    {
        Direction.Up => 0,
        Direction.Right => 90,
        Direction.Down => 180,
        _ => 270,
    };

    /// <summary>
    /// The extra angle is in degrees and is added to the yaw, so Right with a diff of 90 faces 180,
    /// the same way as Down.
    /// </summary>
    public static Quaternion Rotation(this Direction d, float diff) => Angles.FromEuler(0, d.FacingAngle() + diff, 0);

    /// <summary>A tie goes to up or down.</summary>
    public static Direction ToDirection(this (int x, int y) v) =>
        Math.Abs(v.x) <= Math.Abs(v.y) ? (v.y < 0 ? Direction.Down : Direction.Up)
        : v.x < 0 ? Direction.Left : Direction.Right;

    /// <summary>
    /// Height is ignored, and only the larger of X and Z decides. A tie goes to up or down here
    /// too, so (3, 0, -3) gives Down and a zero vector gives Up.
    /// </summary>
    public static Direction ToDirection(this Vector3 v) =>
        MathF.Abs(v.X) > MathF.Abs(v.Z) ? (v.X < 0 ? Direction.Left : Direction.Right)
        : v.Z < 0 ? Direction.Down : Direction.Up;

    public static (int x, int y) ToNorth(this (int x, int y) c) => (c.x, c.y + 1);

    public static (int x, int y) ToEast(this (int x, int y) c) => (c.x + 1, c.y);

    public static (int x, int y) ToSouth(this (int x, int y) c) => (c.x, c.y - 1);

    public static (int x, int y) ToWest(this (int x, int y) c) => (c.x - 1, c.y);

    /// <summary>
    /// Steps one cell by adding the side's grid vector: (2, 3) towards Down is (2, 2).
    /// </summary>
    public static (int x, int y) TowardsDirection(this (int x, int y) c, Direction d)
    {
        var (dx, dy) = d.CoordVector();
        return (c.x + dx, c.y + dy);
    }

    /// <summary>
    /// Counts steps along rows and columns, with no diagonals: from (1, 2) to (4, 0) is 3 + 2 = 5.
    /// </summary>
    public static int CellDistance(this (int x, int y) c, (int x, int y) other) =>
        Math.Abs(c.x - other.x) + Math.Abs(c.y - other.y);
}
