using System.Globalization;
using System.Text;
using Rollgate.Board;
using Rollgate.Cameras;
using Rollgate.Cannons;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Levels;

namespace Rollgate.Rules;

/// <summary>
/// Writes one line to the log as each level starts: its number and where each cannon and node shows on screen,
/// in pixels from the bottom left. A player never sees it; it tells whoever reads the log what was on the board.
/// A shot leans the view towards its cannon for a while, and the board shows elsewhere on screen meanwhile; a
/// second line says when, after a shot, the board's own view shows again and no cannon's balls are on their way,
/// so that a press at the places of the first turns a node or fires a cannon again.
/// </summary>
public sealed class BoardReport : Component
{
    public required VariableAsset<int> currentLevelIndex;
    public required VariableAsset<bool> isCannonInAction;

    // The frame of the last shot whose view has not yet given way to the board's again; none when -1.
    private int shotFrame = -1;

    public void OnLevelStart()
    {
        shotFrame = -1;
        if (Camera.Main(App) is not { } camera) return;
        var line = new StringBuilder().Append(CultureInfo.InvariantCulture, $"Level {currentLevelIndex.Value} ready:");
        foreach (var cannon in App.Scenes.FindAll<PusherCell>().OrderBy(c => c.index))
            if (cannon.cellParent is { } cell) Append(line, camera, "cannon", cell);
        foreach (var node in App.Scenes.FindAll<PathRotatorBase>())
            if (node.myCell is { } cell) Append(line, camera, "node", cell);
        App.Log.Info(line.ToString());
    }

    /// <summary>Bound to the shot event: the view leaves the board from the next frame on, and the nodes lock.</summary>
    public void OnCannonShot(CannonManager cannon) => shotFrame = Time.FrameCount;

    // The view on screen is the one the camera settled on in the frame before, so a shot's own frame still shows the board.
    protected override void OnEveryFrame()
    {
        if (shotFrame < 0 || Time.FrameCount <= shotFrame || isCannonInAction.Value || !BoardViewShown()) return;
        shotFrame = -1;
        App.Log.Info($"Level {currentLevelIndex.Value} at rest: the ready line's places hold again");
    }

    /// <summary>The view on screen is the board's own camera, not a shot's, and no blend is under way.</summary>
    private bool BoardViewShown() =>
        Camera.Main(App)?.GetComponent<CameraBrain>() is { IsBlending: false, ActiveVirtualCamera: { } live } &&
        live.GetComponent<CameraManager>() is not null;

    private static void Append(StringBuilder line, Camera camera, string what, GridCell cell)
    {
        var i = cell.GetCellIndex();
        var p = camera.WorldToScreenPoint(BoardKit.CellCentre(i) + new Vector3(0, BoardKit.BallCentreHeight, 0));
        line.Append(CultureInfo.InvariantCulture, $" {what} {i.x},{i.y} at {p.X:0},{p.Y:0};");
    }
}
