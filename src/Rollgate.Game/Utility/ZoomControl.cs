using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Desktop zoom and pan of an orthographic main camera: the wheel zooms about the point under the cursor, the
/// middle button drags the view. A wheel turn right after the cursor moved only takes the point under it, so the
/// zoom holds that point still from the next turn on.
/// </summary>
public sealed class ZoomControl : Component
{
    private const int MiddleButton = 2;

    public float minZoom = 1;
    public float maxZoom = 10;
    public float sensitivity = 2;

    private Vector2 previousWheelMouse;
    private Vector2 lastWheelMouse;
    private Vector3 worldUnderCursor;
    private Vector2 dragStart;
    private Vector3 dragCameraStart;
    private Vector2 lastMouse;

    protected override void OnEveryFrame()
    {
        if (Camera.Main(App) is not { } camera) return;
        var pointer = App.Pointer;
        var mouse = pointer.MousePosition;
        var wheel = pointer.ScrollDelta.Y;
        if (wheel != 0)
        {
            previousWheelMouse = lastWheelMouse;
            lastWheelMouse = mouse;
            if (previousWheelMouse != lastWheelMouse) worldUnderCursor = camera.ScreenToWorldPoint(mouse, 0);
            else
            {
                camera.OrthographicSize = Math.Clamp(camera.OrthographicSize + wheel * sensitivity, minZoom, maxZoom);
                var shift = worldUnderCursor - camera.ScreenToWorldPoint(mouse, 0);
                camera.Transform.Position += new Vector3(shift.X, shift.Y, 0);
            }
        }
        if (pointer.GetButtonDown(MiddleButton))
        {
            dragStart = pointer.ButtonDownPosition(MiddleButton);
            dragCameraStart = camera.Transform.Position;
        }
        if (pointer.GetButton(MiddleButton) && mouse != lastMouse)
        {
            var rect = camera.ScreenRect;
            var size = camera.OrthographicSize;
            var perPixel = new Vector2(2 * size * camera.Aspect / rect.Width, 2 * size / rect.Height);
            var moved = (dragStart - mouse) * perPixel;
            camera.Transform.Position = new Vector3(dragCameraStart.X + moved.X, dragCameraStart.Y + moved.Y, dragCameraStart.Z);
        }
        lastMouse = mouse;
    }
}
