using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using static Rollgate.Art.Meshes.BoardMetrics;

namespace Rollgate.Art.Meshes;

/// <summary>
/// A cannon: a round blue body with a flat top for its ball count, and a short barrel pointing up its cell (its
/// open side at 0 turns) whose yellow mouth meets the cell's edge at ball height. A spent cannon turns grey.
/// </summary>
public static class CannonMeshes
{
    private const int BodySegments = 16;
    private const int BarrelSegments = 10;

    public static Mesh Cannon(bool spent = false)
    {
        var body = spent ? Palette.Spent : Palette.Cannon;
        var muzzle = spent ? Color.Lerp(Palette.Muzzle, Palette.Spent, 0.7f) : Palette.Muzzle;
        var bore = Palette.Ink.Scaled(0.6f);
        var b = new MeshBuilder();

        const float shoulder = 0.2f;
        var bodyProfile = new Profile()
            .Add(CannonRadius, 0, Vector2.UnitX, body.Scaled(0.7f))
            .Add(CannonRadius, CannonHeight - shoulder, Vector2.UnitX, body)
            .Arc(new Vector2(CannonRadius - shoulder, CannonHeight - shoulder), shoulder, 0, 90, 3, body)
            .Add(0, CannonHeight, Vector2.UnitY, body);
        b.Lathe(bodyProfile, BodySegments);

        // Along the barrel the profile's second number is the distance towards the open side.
        const float barrel = 0.15f;
        const float mouthStart = 0.38f;
        const float edge = 0.5f;
        const float round = 0.02f;
        // The bore is a dark funnel: cheaper than a wall and a floor, and it reads as a hole all the same.
        const float boreDepth = 0.07f;
        var barrelProfile = new Profile()
            .Add(barrel, 0, Vector2.UnitX, body)
            .Add(barrel, mouthStart, Vector2.UnitX, body)
            .Add(barrel, mouthStart, -Vector2.UnitY, muzzle)
            .Add(MuzzleRadius, mouthStart, -Vector2.UnitY, muzzle)
            .Add(MuzzleRadius, mouthStart, Vector2.UnitX, muzzle)
            .Arc(new Vector2(MuzzleRadius - round, edge - round), round, 0, 90, 2, muzzle)
            .Add(MuzzleBore, edge, Vector2.UnitY, muzzle)
            .Add(MuzzleBore, edge, Vector2.UnitY, bore)
            .Add(0, edge - boreDepth, Vector2.UnitY, bore);
        b.Lathe(barrelProfile, BarrelSegments, new Vector3(0, MuzzleHeight, 0), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        return b.ToMesh(spent ? "cannon spent" : "cannon");
    }

    /// <summary>Where the ball count is written: the middle of the cannon's flat top, facing up.</summary>
    public static Vector3 LabelCentre => new(0, CannonHeight + 0.002f, 0);
}
