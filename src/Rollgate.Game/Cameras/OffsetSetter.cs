using Rollgate.Board;
using Rollgate.Engine.Scenes;

namespace Rollgate.Cameras;

/// <summary>
/// A designer's handle on a level template's camera distance: while the game runs in the editor, a change of
/// <see cref="cameraOffset"/> goes to the grid and the board is framed again. It does nothing outside play.
/// </summary>
public sealed class OffsetSetter : Component
{
    public GridManager? gridManager;
    private float _cameraOffset;
    public float cameraOffset;

    /// <summary>Copies the setting to the grid without framing the board again.</summary>
    public void SetOffset()
    {
        if (Grid() is { } grid) grid.cameraOffset = cameraOffset;
    }

    /// <summary>The editor's call after a designer changed <see cref="cameraOffset"/>.</summary>
    public void OnSettingChanged()
    {
        if (!App.IsPlaying || cameraOffset == _cameraOffset || Grid() is not { } grid) return;
        grid.cameraOffset = cameraOffset;
        grid.OnFramingChanged();
        _cameraOffset = cameraOffset;
    }

    private GridManager? Grid()
    {
        if (!gridManager.Exists()) gridManager = GetComponentInChildren<GridManager>(includeInactive: true);
        return gridManager;
    }
}
