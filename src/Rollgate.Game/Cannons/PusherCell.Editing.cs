using Rollgate.Board;

namespace Rollgate.Cannons;

/// <summary>The level tools' edits of a cannon's drawn path.</summary>
public partial class PusherCell
{
    /// <summary>Appends the cell to the path unless it is on it already.</summary>
    public void AddPathIndex(GridCell indexToAdd)
    {
        if (!pathCells.Contains(indexToAdd)) pathCells.Add(indexToAdd);
    }

    /// <summary>Takes the cell off the path; false when it was not on it.</summary>
    public bool RemovePathIndex(GridCell indexToRemove) => pathCells.Remove(indexToRemove);
}
