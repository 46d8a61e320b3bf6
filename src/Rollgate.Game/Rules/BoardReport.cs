using System.Globalization;
using System.Text;
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Levels;

namespace Rollgate.Rules;

/// <summary>
/// Writes one line to the log as each level starts: its number and where each cannon and node shows on screen,
/// in pixels from the bottom left. A player never sees it; it tells whoever reads the log what was on the board.
/// </summary>
public sealed class BoardReport : Component
{
    public required VariableAsset<int> currentLevelIndex;

    public void OnLevelStart()
    {
        if (Camera.Main(App) is not { } camera) return;
        var line = new StringBuilder().Append(CultureInfo.InvariantCulture, $"Level {currentLevelIndex.Value} ready:");
        foreach (var cannon in App.Scenes.FindAll<PusherCell>().OrderBy(c => c.index))
            if (cannon.cellParent is { } cell) Append(line, camera, "cannon", cell);
        foreach (var node in App.Scenes.FindAll<PathRotatorBase>())
            if (node.myCell is { } cell) Append(line, camera, "node", cell);
        App.Log.Info(line.ToString());
    }

    private static void Append(StringBuilder line, Camera camera, string what, GridCell cell)
    {
        var i = cell.GetCellIndex();
        var p = camera.WorldToScreenPoint(BoardKit.CellCentre(i) + new Vector3(0, BoardKit.BallCentreHeight, 0));
        line.Append(CultureInfo.InvariantCulture, $" {what} {i.x},{i.y} at {p.X:0},{p.Y:0};");
    }
}
