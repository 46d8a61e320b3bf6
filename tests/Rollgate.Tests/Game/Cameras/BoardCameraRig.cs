using Rollgate.Board;
using Rollgate.Cameras;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Input;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Game.Cameras;

/// <summary>The board's cameras as the game scene has them, on a screen of a chosen size, with a way to load a
/// board and to touch, click and scroll the screen.</summary>
internal sealed class BoardCameraRig : IDisposable
{
    public const float Frame = 1f / 60;

    public BoardCameraRig(int width = 720, int height = 1280, bool playing = true)
    {
        App = new App { IsPlaying = playing };
        App.Screen.Resize(width, height);
        var main = App.CreateObject("Main Camera");
        Camera = main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
        main.AddComponent<CheckForCameraBlending>();

        Target = App.CreateObject("Camera Target").Transform;
        Marker = App.CreateObject("Pan Marker").Transform;
        var board = App.CreateObject("Board Camera", active: false);
        board.Transform.EulerAngles = BoardFraming.LookAngles;
        Main = board.Add(new VirtualCamera { Priority = 1, Follow = Target, CameraDistance = 0 });
        board.Add(new CameraAutoFOV
        {
            referenceVerticalFOV = BoardFraming.ReferenceVerticalFov,
            referenceAspectRatio = BoardFraming.ReferenceAspect,
        });
        Manager = board.Add(new CameraManager { VirtualCamera = Main, placeHolder = Marker });
        PanZoom = board.Add(new CameraPanZoom { cameraManager = Manager, cub = Marker });
        board.SetActive(true);
    }

    public App App { get; }

    public Camera Camera { get; }

    public CameraBrain Brain { get; }

    public Transform Target { get; }

    public Transform Marker { get; }

    public VirtualCamera Main { get; }

    public CameraManager Manager { get; }

    public CameraPanZoom PanZoom { get; }

    public Vector3 Offset => Main.TrackedObjectOffset;

    public Vector2 Centre => App.Screen.Size / 2;

    /// <summary>A level's board, found by the camera manager on the level-loaded call.</summary>
    public GridManager Load(int xCount, int yCount, BoardFraming? framing = null)
    {
        var grid = App.CreateObject("Grid").Add(new GridManager { gridSize = new GridSizeData(xCount, yCount, 2) });
        (framing ?? BoardFraming.FitEveryShape(xCount, yCount)).ApplyTo(grid);
        Manager.OnLevelLoaded();
        return grid;
    }

    /// <summary>Runs past the pinch's first second, so that two fingers zoom.</summary>
    public BoardCameraRig Settle() => Run(1.1f);

    public BoardCameraRig Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) App.Step(Frame);
        return this;
    }

    public BoardCameraRig Step() => Run(Frame);

    public BoardCameraRig Touch(PointerEventKind kind, int finger, Vector2 at)
    {
        App.Pointer.Enqueue(new PointerEvent(kind, finger, at, IsTouch: true));
        return this;
    }

    public BoardCameraRig Mouse(PointerEventKind kind, Vector2 at)
    {
        App.Pointer.Enqueue(new PointerEvent(kind, 0, at));
        return this;
    }

    public BoardCameraRig Wheel(float notches)
    {
        App.Pointer.Enqueue(new PointerEvent(PointerEventKind.Wheel, 0, Centre, new Vector2(0, notches)));
        return this;
    }

    /// <summary>Two fingers about the screen's centre, <paramref name="from"/> pixels apart, moved apart (or
    /// together) to <paramref name="to"/> pixels in even steps, one a frame; they stay down.</summary>
    public BoardCameraRig Pinch(float from, float to, int steps = 1)
    {
        Touch(PointerEventKind.Down, 0, Centre - new Vector2(from / 2, 0));
        Touch(PointerEventKind.Down, 1, Centre + new Vector2(from / 2, 0)).Step();
        for (var i = 1; i <= steps; i++)
        {
            var half = (from + (to - from) * i / steps) / 2;
            Touch(PointerEventKind.Move, 0, Centre - new Vector2(half, 0));
            Touch(PointerEventKind.Move, 1, Centre + new Vector2(half, 0)).Step();
        }
        return this;
    }

    /// <summary>Presses the first finger or the left button at <paramref name="from"/> and moves it by
    /// <paramref name="by"/> pixels in even steps, one a frame; it stays down.</summary>
    public BoardCameraRig Drag(bool mouse, Vector2 from, Vector2 by, int steps = 10)
    {
        var kind = PointerEventKind.Down;
        for (var i = 0; i <= steps; i++)
        {
            var at = from + by * i / steps;
            if (mouse) Mouse(kind, at);
            else Touch(kind, 0, at);
            Step();
            kind = PointerEventKind.Move;
        }
        return this;
    }

    /// <summary>Lifts fingers where they are.</summary>
    public BoardCameraRig Lift(params int[] fingers)
    {
        foreach (var t in App.Pointer.Touches)
            if (fingers.Contains(t.FingerId)) Touch(PointerEventKind.Up, t.FingerId, t.Position);
        return Step();
    }

    /// <summary>Ends the run; a test that left an error or a warning in the log fails.</summary>
    public void Dispose()
    {
        var (errors, warnings) = (App.Log.ErrorCount, App.Log.WarningCount);
        App.Dispose();
        Assert.Equal((0, 0), (errors, warnings));
    }
}
