using Rollgate.Board;
using Rollgate.Engine.Scenes;
using Rollgate.LevelDesign;

namespace Rollgate.Tests.Game.LevelDesign;

/// <summary>A board in edit mode with the level tools on it, for the tests of the tools.</summary>
public sealed class DesignBench : IDisposable
{
    public DesignBench(int columns = 4, int rows = 4)
    {
        App = new App { IsPlaying = false, IsEditing = true };
        Kit = new DesignKit();
        Board = Kit.Build(App.CreateObject("Level Design"), columns, rows);
    }

    public App App { get; }

    public DesignKit Kit { get; }

    public DesignBoard Board { get; }

    public GridManager Grid => Board.Grid;

    public GridEditorManager Painter => Board.Painter;

    public GridCell Cell(int x, int y) => Grid.GetCellByIndex(new CellIndex(x, y))!;

    /// <summary>Paints with a tool by pointing at cell centres in turn, as the editor drives the brush.</summary>
    public void Paint(int tool, params (int X, int Y)[] cells)
    {
        Painter.index = tool;
        for (var i = 0; i < cells.Length; i++)
        {
            Painter.mousePos = Rollgate.Levels.BoardKit.CellCentre(new CellIndex(cells[i].X, cells[i].Y));
            Painter.GetCurrentCell();
            if (i == 0) Painter.OnMouseButtonDown();
            Painter.UpdateDraw();
        }
        Painter.OnMouseButtonUp();
    }

    public void Dispose() => App.Dispose();
}
