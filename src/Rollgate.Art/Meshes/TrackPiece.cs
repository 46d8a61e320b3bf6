namespace Rollgate.Art.Meshes;

/// <summary>The kinds of track a cell can hold, with their open sides at 0 turns.</summary>
public enum TrackPiece
{
    /// <summary>Up and down.</summary>
    Straight,
    /// <summary>Up and right, along a quarter arc about the cell's upper right corner.</summary>
    Corner,
    /// <summary>Up, right and down.</summary>
    Tee,
    /// <summary>All four.</summary>
    Cross,
    /// <summary>Up and down, with a hole in the middle that takes one ball.</summary>
    Pocket,
    /// <summary>Down: the track ends in a hole.</summary>
    PocketEnd,
}
