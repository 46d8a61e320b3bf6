using Rollgate.Engine.Input;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Cameras;

/// <summary>
/// Turns touches, or the mouse where there is one, into gestures: the start and end of a touch, a tap, a swipe
/// and a pinch (the wheel pinches too). With <see cref="controlCamera"/> on they move the board's camera: a swipe
/// drags the framing's tracked-object offset with the finger, a pinch or the wheel narrows or widens the virtual
/// camera's field of view. Touches that begin over the interface are left to it unless <see cref="ignoreUI"/>.
/// </summary>
public sealed class PanAndZoom : Component
{
    private const float MinFieldOfView = 0.1f, MaxFieldOfView = 179.9f;

    public event Action<Vector2>? onStartTouch;
    public event Action<Vector2>? onEndTouch;
    public event Action<Vector2>? onTap;

    /// <summary>Carries the movement in screen pixels.</summary>
    public event Action<Vector2>? onSwipe;

    /// <summary>Carries the distance between the fingers before and after.</summary>
    public event Action<float, float>? onPinch;

    /// <summary>Screen pixels between the start and the end of a touch that still make a tap.</summary>
    public float maxDistanceForTap = 40;

    /// <summary>Seconds of game time that a touch may last and still be a tap.</summary>
    public float maxDurationForTap = 0.4f;

    public bool useMouse = true;

    /// <summary>The zoom factor of one wheel step.</summary>
    public float mouseScrollSpeed = 2;

    public bool controlCamera = true;
    public CameraManager? cam;
    public bool ignoreUI;

    // Bounds for the camera that no operation applies yet.
    public bool useBounds;
    public float boundMinX = -150, boundMaxX = 150, boundMinY = -150, boundMaxY = 150;

    public Vector2 touch0StartPosition;
    public Vector2 touch0LastPosition;
    public float touch0StartTime;
    public bool cameraControlEnabled = true;
    public bool canUseMouse;

    public bool isTouching { get; private set; }

    public Vector2 touchPosition => touch0LastPosition;

    /// <summary>Stops moving the camera for the rest of the current touch.</summary>
    public void CancelCamera() => cameraControlEnabled = false;

    /// <summary>Whether the interface layer has something under the mouse; false without an interface layer.</summary>
    public bool IsPointerOverUIObject() => IsOverUI(App.Pointer.MousePosition);

    protected override void OnFirstFrame() =>
        // A desktop window always has a mouse, even before it first moves over the window.
        canUseMouse = App.Pointer.MousePresent || App.Platform.HasDisplay;

    protected override void OnEveryFrame()
    {
        if (useMouse && canUseMouse) Mouse();
        else Touches();
    }

    private void Mouse()
    {
        var pointer = App.Pointer;
        var position = pointer.MousePosition;
        if (pointer.GetButtonDown(0))
        {
            // A click that went down and up inside one frame starts where it went down.
            var down = pointer.ButtonDownPosition(0);
            if (ignoreUI || !IsOverUI(down)) Begin(down);
        }
        if (pointer.GetButton(0) && isTouching)
        {
            var movement = position - touch0LastPosition;
            touch0LastPosition = position;
            if (movement.LengthSquared() >= 1e-10f) Swipe(movement);
        }
        if (pointer.GetButtonUp(0) && isTouching)
        {
            if (IsTap(position)) Tap(position);
            End(position);
        }
        var wheel = pointer.ScrollDelta.Y;
        if (wheel > 0) Pinch(1, mouseScrollSpeed);
        else if (wheel < 0) Pinch(1, 1 / mouseScrollSpeed);
    }

    private void Touches()
    {
        var pointer = App.Pointer;
        var count = pointer.TouchCount;
        if (count == 2)
        {
            Touch a = pointer.GetTouch(0), b = pointer.GetTouch(1);
            if (Ending(a) || Ending(b)) return;
            isTouching = true;
            var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            var now = Vector2.Distance(a.Position, b.Position);
            if (before != now) Pinch(before, now);
            return;
        }
        if (count == 1)
        {
            var touch = pointer.GetTouch(0);
            var position = touch.Position;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (ignoreUI || !IsOverUI(position)) Begin(position);
                    break;
                case TouchPhase.Moved:
                    touch0LastPosition = position;
                    if (touch.DeltaPosition.LengthSquared() >= 1e-10f && isTouching) Swipe(touch.DeltaPosition);
                    break;
                case TouchPhase.Ended:
                    if (IsTap(position) && isTouching) Tap(position);
                    End(position);
                    break;
            }
            return;
        }
        if (isTouching)
        {
            onEndTouch?.Invoke(touch0LastPosition);
            isTouching = false;
        }
        cameraControlEnabled = true;
    }

    private static bool Ending(Touch t) => t.Phase is TouchPhase.Ended or TouchPhase.Canceled;

    private void Begin(Vector2 position)
    {
        touch0StartPosition = touch0LastPosition = position;
        touch0StartTime = Time.Time;
        isTouching = true;
        onStartTouch?.Invoke(position);
    }

    private void End(Vector2 position)
    {
        onEndTouch?.Invoke(position);
        isTouching = false;
        cameraControlEnabled = true;
    }

    private bool IsTap(Vector2 end) =>
        Time.Time - touch0StartTime <= maxDurationForTap && Vector2.Distance(end, touch0StartPosition) <= maxDistanceForTap;

    private void Tap(Vector2 position)
    {
        if (onTap is not null && (ignoreUI || !IsOverUI(position))) onTap(position);
    }

    private void Swipe(Vector2 movement)
    {
        onSwipe?.Invoke(movement);
        if (!Steering(out var manager) || Camera.Main(App) is not { } camera) return;
        // The world under the finger moves with it: the framing goes the other way.
        var shift = camera.ScreenToWorldPoint(movement, 0) - camera.ScreenToWorldPoint(Vector2.Zero, 0);
        var framing = manager.transposer ?? manager.VirtualCamera;
        framing.TrackedObjectOffset -= shift;
    }

    private void Pinch(float before, float now)
    {
        onPinch?.Invoke(before, now);
        if (!Steering(out var manager)) return;
        var view = manager.VirtualCamera;
        view.FieldOfView = Math.Clamp(view.FieldOfView * before / now, MinFieldOfView, MaxFieldOfView);
    }

    private bool Steering([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CameraManager? manager)
    {
        manager = cam;
        return controlCamera && cameraControlEnabled && cam.Exists();
    }

    private bool IsOverUI(Vector2 screen) => App.Pointer.Raycaster?.HitsAnything(screen) ?? false;
}
