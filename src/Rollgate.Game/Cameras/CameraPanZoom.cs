using Rollgate.Engine.Cameras;
using Rollgate.Engine.Input;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Rollgate.Cameras;

/// <summary>
/// The player's hold on the board's view: one finger (or the left mouse button) drags it once the player has
/// zoomed in, two fingers pinch it closer or back out to the fit. The mouse wheel pinches too: each notch is a
/// pinch of <see cref="wheelPinchPixels"/>, so it zooms by the same rule and within the same limits. A press that the
/// interface takes moves nothing here, however it goes on.
/// </summary>
public sealed class CameraPanZoom : Component
{
    public VirtualCamera? virtualCamera;
    public required CameraManager cameraManager;

    /// <summary>This frame's zoom step, in world units along the camera's forward axis.</summary>
    public float zoomOffset;

    /// <summary>World units of zoom per pixel of change in the distance between two fingers.</summary>
    public float mouseZoomSpeed = 0.06f;

    public float mouseZoomSpeedEditor;

    /// <summary>How fast the camera catches up with a drag: each frame it covers this times the frame's time of
    /// the way, at most all of it. The marker runs ahead by the inverse of that share, so below a whole share the
    /// camera reaches less of the pan range; at frame rates up to this value it keeps up at once.</summary>
    public float lerpSpeed = 240;

    public float cameraOffset;

    // The last press, pan and zoom step as measured, for the inspector; only startPos and cubPos steer anything.
    public float currentPercentage, def, finalPosPercent, startMag, maxMag;
    public Vector3 offset, mouseWorld, mouseWorldorigin, mousePos, startPos, cubPos;

    public VariableAsset<float>? touchZoomSpeed;

    /// <summary>The marker a drag moves; the pan range is measured on it.</summary>
    public required Transform cub;

    /// <summary>How many pixels of pinch one notch of the wheel stands for.</summary>
    public float wheelPinchPixels = 40;

    private bool startZoom;

    /// <summary>Does nothing: zoom follows the fingers and the wheel alone.</summary>
    public void Zoom(float increament) { }

    /// <summary>The pinch and the wheel: from a second after the component wakes, once a frame.</summary>
    public IEnumerator<Wait> HandleZoom()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            ZoomStep();
            yield return Wait.Frame;
        }
    }

    protected override void OnCreated() => App.Pointer.MultiTouchEnabled = true;

    // A routine ends when its host switches off, so the pinch starts again, a second late, each time it wakes.
    protected override void OnActivated() => StartRoutine(HandleZoom());

    protected override void OnEveryFrame()
    {
        var pointer = App.Pointer;
        // A press that the interface took (a view's list dragged) is the interface's to the end.
        if (pointer.InterfaceHoldsPress || !TryPrimary(pointer, out var screen, out var pressed)) return;
        if (Camera.Main(App) is not { } camera) return;
        var manager = cameraManager;
        // Before any board is framed there is nothing to pan over.
        if (!manager.gridManager.Exists()) return;
        if (pressed)
        {
            startPos = camera.ScreenToWorldPoint(screen, manager.zoffset);
            manager.GetMax();
        }
        if (startZoom) return;
        mouseWorld = camera.ScreenToWorldPoint(screen, manager.zoffset);
        var p = cub.Position;
        var x = Clamp(p.X + (startPos.X - mouseWorld.X) * cub.Right.X, manager.minXLimit, manager.maxXLimit);
        var z = Clamp(p.Z + (startPos.Z - mouseWorld.Z) * cub.Forward.Z, manager.minYLimit, manager.maxYLimit);
        var framing = manager.VirtualCamera;
        var tracked = framing.TrackedObjectOffset;
        var target = tracked + framing.Transform.Right * (x - p.X) + framing.Transform.Up * (z - p.Z);
        framing.TrackedObjectOffset = tracked + (target - tracked) * Math.Clamp(Time.DeltaTime * lerpSpeed, 0, 1);
        cubPos = new Vector3(x, p.Y, z);
        cub.Position = cubPos;
    }

    /// <summary>The primary pointer: the first finger, else the left mouse button. False when neither is down.</summary>
    private static bool TryPrimary(Pointer pointer, out Vector2 screen, out bool pressed)
    {
        if (pointer.TouchCount > 0)
        {
            var touch = pointer.GetTouch(0);
            screen = touch.Position;
            pressed = touch.Phase == TouchPhase.Began;
            return true;
        }
        pressed = pointer.GetButtonDown(0);
        // A click that went down and up inside one frame still pans from where it went down.
        screen = pressed ? pointer.ButtonDownPosition(0) : pointer.MousePosition;
        return pressed || pointer.GetButton(0);
    }

    private void ZoomStep()
    {
        var pointer = App.Pointer;
        if (pointer.TouchCount == 2)
        {
            startZoom = true;
            Touch a = pointer.GetTouch(0), b = pointer.GetTouch(1);
            var now = Vector2.Distance(a.Position, b.Position);
            var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            zoomOffset = pointer.InterfaceHoldsPress ? 0 : (now - before) * mouseZoomSpeed;
        }
        else if (pointer.TouchCount < 2 && startZoom)
        {
            startZoom = false;
            zoomOffset = 0;
        }
        // A third finger holds the view: the pinch it interrupts must not go on zooming by itself, and the pan
        // stays blocked until fewer than two fingers remain.
        else if (pointer.TouchCount > 2 && startZoom) zoomOffset = 0;
        // The wheel only speaks while no pinch does.
        var wheel = !startZoom && !pointer.OverInterface ? pointer.ScrollDelta.Y : 0;
        if (wheel != 0) zoomOffset = wheel * wheelPinchPixels * mouseZoomSpeed;
        if (zoomOffset != 0) ApplyZoom();
        if (wheel != 0) zoomOffset = 0;
    }

    private void ApplyZoom()
    {
        var manager = cameraManager;
        if (!manager.gridManager.Exists()) return;
        var framing = manager.VirtualCamera;
        var candidate = framing.TrackedObjectOffset + framing.Transform.Forward * zoomOffset;
        // Past the fit the board is framed afresh, marker and pan range included, so that a drag right after
        // it holds still as it does after a level loads.
        if (candidate.Length() > manager.maxDistance) manager.AdjustCamera();
        else if (candidate.Length() >= manager.minDistance) framing.TrackedObjectOffset = candidate;
        manager.RefreshDepth();
    }

    // A limit pair that has crossed (the pan can leave the marker further off than the zoom allows) keeps the lower one.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
