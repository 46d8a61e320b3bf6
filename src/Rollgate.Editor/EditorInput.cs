using Rollgate.Engine.Input;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;

namespace Rollgate.Editor;

/// <summary>Feeds the editor the keys and the pointer, once a frame: a press on the panel is the panel's,
/// a press on the board is the brush's.</summary>
public sealed class EditorInput : Component
{
    public required LevelEditor editor;

    public override bool RunsWhileEditing => true;

    protected override void OnEveryFrame()
    {
        if (editor.Playing is not null && !editor.PlayRunning()) editor.PlayEnded();
        var keys = App.Keyboard;
        var control = keys.GetKey(Key.Control);
        foreach (var row in editor.Actions)
            foreach (var action in row)
                if (keys.GetKeyDown(action.Key) && action.Control == control) editor.Run(action);

        var pointer = App.Pointer;
        var onPanel = pointer.OverInterface || pointer.PressClaimedByInterface;
        if (!onPanel && Camera.Main(App) is { } camera)
        {
            var ray = camera.ScreenPointToRay(pointer.MousePosition);
            if (ray.Direction.Y < -1e-4f)
            {
                // Cells are picked where a ball rides, as the game's taps are.
                var t = (BoardKit.BallCentreHeight - ray.Origin.Y) / ray.Direction.Y;
                editor.PointAt(ray.Origin + ray.Direction * t);
            }
        }
        if (pointer.GetButtonDown(0) && !onPanel) editor.PressBoard();
        else if (pointer.GetButton(0) && !onPanel) editor.DragBoard();
        if (pointer.GetButtonUp(0)) editor.ReleaseBoard();
        editor.FitToScreen();
        editor.RefreshPreview();
        editor.RefreshPanel();
    }
}
