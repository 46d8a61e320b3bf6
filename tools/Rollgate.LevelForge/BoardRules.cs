/*
 * Checks a level's layout and returns a message for each breach, so an empty list means it passed
 * these checks. Totals and limits come first, then the cannons' routes, then the four sides of
 * each piece against the cells next to it. That last pass looks up cannons and track by cell and
 * treats nodes apart, as they can turn.
 */
using Rollgate.Board;
using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>What every shipped board must be, apart from winnable: as many pockets as balls, within the size and
/// cannon limits, every piece on some cannon's route, and no opening that leads nowhere or seems to join a lane
/// that does not join back.</summary>
public static class BoardRules
{
    public const int MaxColumns = 8;
    public const int MaxRows = 10;
    public const int MaxCannons = 5;

    public static List<string> Problems(LevelDefinition level)
    {
        var problems = new List<string>();
        if (level.PocketCount != level.BallCount)
            problems.Add($"{level.PocketCount} pockets for {level.BallCount} balls");
        // The limits are inclusive and tied to their axis: 8 × 10 passes, while 10 × 8 is
        // reported.
        if (level.Columns > MaxColumns || level.Rows > MaxRows)
            problems.Add($"{level.Columns} × {level.Rows} is larger than {MaxColumns} × {MaxRows}");
        if (level.Cannons.Count > MaxCannons) problems.Add($"{level.Cannons.Count} cannons, more than {MaxCannons}");

        // ToDictionary throws if two pieces share a cell, and likewise for cannons below.
        var at = level.Track.ToDictionary(t => t.At);
        var cannons = level.Cannons.ToDictionary(c => c.At);
        var onRoute = level.Cannons.SelectMany(c => c.Path).ToHashSet();
        foreach (var piece in level.Track.Where(p => !onRoute.Contains(p.At)))
            problems.Add($"the piece at {piece.At} is on no route");
        foreach (var cannon in level.Cannons)
        {
            for (var i = 1; i < cannon.Path.Count; i++)
            {
                // The distance of a step must be 1: a diagonal gives 2 and a repeated cell 0, and
                // both are reported.
                if (Math.Abs(cannon.Path[i].x - cannon.Path[i - 1].x) + Math.Abs(cannon.Path[i].y - cannon.Path[i - 1].y) != 1)
                    problems.Add($"the route of the cannon at {cannon.At} jumps from {cannon.Path[i - 1]} to {cannon.Path[i]}");
            }
        }

        foreach (var piece in level.Track)
        {
            var open = Sides.Mask(piece.OpenSides);
            for (var side = 0; side < 4; side++)
            {
                var next = piece.At.GetCellNeighbourIndex((Direction)side);
                var back = Sides.Opposite(side);
                if (cannons.TryGetValue(next, out var cannon))
                {
                    // Only the piece where the cannon's route starts may face it, so the path must
                    // not be empty. A plain piece must open there exactly when it is that first
                    // cell; a node's present turn does not matter.
                    var own = cannon.Path[0] == piece.At;
                    if (piece.IsNode ? !own : Sides.Has(open, side) != own)
                        problems.Add($"the piece at {piece.At} {(own ? "turns its back on" : "opens towards")} the cannon at {next}");
                    continue;
                }
                if (!at.TryGetValue(next, out var neighbour))
                {
                    if (!piece.IsNode && Sides.Has(open, side)) problems.Add($"the piece at {piece.At} opens onto nothing at {next}");
                    continue;
                }
                // This pair is judged when the loop reaches the node; two nodes side by side pass.
                if (neighbour.IsNode) continue;
                if (piece.IsNode)
                {
                    // A node can face any neighbour in some turn, so that neighbour must open back towards it.
                    if (!Sides.Has(Sides.Mask(neighbour.OpenSides), back))
                        problems.Add($"the node at {piece.At} can face the closed side of {next}");
                    continue;
                }
                // Reported from the open side only, so a mismatched pair gives one message, not
                // two.
                if (Sides.Has(open, side) != Sides.Has(Sides.Mask(neighbour.OpenSides), back) && Sides.Has(open, side))
                    problems.Add($"the opening of {piece.At} faces the closed side of {next}");
            }
        }
        return problems;
    }
}
