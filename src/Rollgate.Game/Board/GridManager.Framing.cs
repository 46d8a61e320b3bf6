using Rollgate.Cameras;
using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

public partial class GridManager
{
    private CameraManager? _cameraManager;

    /// <summary>
    /// The editor's call after a designer changed the grid's settings: when a framing offset differs from the
    /// one last applied, the board's camera is fitted again. Without a camera manager in the scene nothing is
    /// remembered, so the change still applies once one is there.
    /// </summary>
    public void OnFramingChanged()
    {
        if (cameraOffset == _cameraOffset && rightOffset == _rightOffset && upOffset == _upOffset) return;
        if (!_cameraManager.Exists()) _cameraManager = App.Scenes.FindFirst<CameraManager>();
        if (!_cameraManager.Exists()) return;
        _cameraManager.AdjustCamera();
        _cameraOffset = cameraOffset;
        _rightOffset = rightOffset;
        _upOffset = upOffset;
    }
}
