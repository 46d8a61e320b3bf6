using Rollgate.Board;
using Rollgate.Editor;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;

namespace Rollgate.Tests.Editor;

/// <summary>The level editor headless in a 720 × 960 screen, worked only through the pointer and the keys.</summary>
public sealed class EditorDriver : IDisposable
{
    public EditorDriver(string path, Func<string, string?>? play = null)
    {
        App = EditorWindow.NewApp();
        App.Screen.Resize(720, 960);
        Editor = new LevelEditor(App, path, play ?? (_ => "there is no window to play in"));
        Step();
        Step();
    }

    public App App { get; }

    public LevelEditor Editor { get; }

    public string Status => Editor.Status;

    public void Step() => App.Step(1f / 60);

    /// <summary>Where the centre of a cell shows, at the height a ball rides.</summary>
    public Vector2 ScreenOf(int x, int y)
    {
        var p = Camera.Main(App)!.WorldToScreenPoint(BoardKit.CellCentre(new CellIndex(x, y)) + new Vector3(0, BoardKit.BallCentreHeight, 0));
        return new Vector2(p.X, p.Y);
    }

    public void Click(int x, int y) => Drag((x, y));

    /// <summary>Presses on the first cell, moves over the others a frame each, and lets go.</summary>
    public void Drag(params (int X, int Y)[] cells)
    {
        Pointer(PointerEventKind.Move, ScreenOf(cells[0].X, cells[0].Y));
        Pointer(PointerEventKind.Down, ScreenOf(cells[0].X, cells[0].Y));
        Step();
        foreach (var (x, y) in cells.Skip(1))
        {
            Pointer(PointerEventKind.Move, ScreenOf(x, y));
            Step();
        }
        Pointer(PointerEventKind.Up, ScreenOf(cells[^1].X, cells[^1].Y));
        Step();
    }

    public void PressAt(Vector2 screen)
    {
        Pointer(PointerEventKind.Move, screen);
        Pointer(PointerEventKind.Down, screen);
        Step();
        Pointer(PointerEventKind.Up, screen);
        Step();
    }

    /// <summary>Moves the pointer over a cell, for the keys that act on the cell pointed at.</summary>
    public void Hover(int x, int y)
    {
        Pointer(PointerEventKind.Move, ScreenOf(x, y));
        Step();
    }

    public void Key(Key key, bool control = false, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            if (control) App.Keyboard.Enqueue(Rollgate.Engine.Input.Key.Control, true);
            App.Keyboard.Enqueue(key, true);
            Step();
            App.Keyboard.Enqueue(key, false);
            if (control) App.Keyboard.Enqueue(Rollgate.Engine.Input.Key.Control, false);
            Step();
        }
    }

    /// <summary>A press on the middle of the panel's button for the action with that label.</summary>
    public void PressButton(string label)
    {
        var button = Editor.Panel.Buttons.Single(b => b.Key.Label == label).Value;
        PressAt(((RectTransform)button.Transform).ScreenBounds.Center);
    }

    public void Save() => Key(Rollgate.Engine.Input.Key.S, control: true);

    private void Pointer(PointerEventKind kind, Vector2 at) => App.Pointer.Enqueue(new PointerEvent(kind, 0, at));

    public void Dispose() => App.Dispose();
}
