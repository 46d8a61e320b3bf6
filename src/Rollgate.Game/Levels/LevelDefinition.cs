using Rollgate.Board;

namespace Rollgate.Levels;

/// <summary>One piece of track on the board.</summary>
public sealed record TrackPiece(CellIndex At, PieceKind Kind, int Turns, bool IsNode)
{
    /// <summary>The open sides on the board: the piece's own sides turned clockwise by its turns.</summary>
    public IEnumerable<Direction> OpenSides => Kind.Gates().Select(g => (Direction)(((int)g + Turns) % 4));
}

/// <summary>A cannon, its balls and the designer's route from the cell beside it.</summary>
public sealed record CannonDefinition(CellIndex At, int Balls, IReadOnlyList<CellIndex> Path, int HintOrder);

/// <summary>A level that passed every check: a board that can be built.</summary>
public sealed record LevelDefinition(
    string Name, int Columns, int Rows, IReadOnlyList<TrackPiece> Track, IReadOnlyList<CannonDefinition> Cannons,
    float? CameraOffset, float? CameraRight, float? CameraUp)
{
    /// <summary>The ideas the level's solution uses, as its file lists them for the designer; play never reads them.</summary>
    public IReadOnlyList<string> Ideas { get; init; } = [];

    public int BallCount => Cannons.Sum(c => c.Balls);

    public int PocketCount => Track.Count(t => t.Kind.IsPocket());

    public TrackPiece? PieceAt(CellIndex at) => Track.FirstOrDefault(t => t.At == at);
}
