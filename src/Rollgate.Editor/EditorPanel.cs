using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Views;

namespace Rollgate.Editor;

/// <summary>
/// The editor's panel, in the bands above and below the board that the game keeps for its own buttons: the
/// file and what is selected at the top with the last message, and below a button for every action with its key.
/// </summary>
public sealed class EditorPanel
{
    private const float TopBand = 144;
    private const float BottomBand = 211;
    private const float RowHeight = 36;
    private const float Gap = 3;

    private readonly LevelEditor editor;
    private Canvas canvas = null!;
    private readonly List<(int Tool, Image Face)> tools = [];
    private Sprite plain = null!;
    private Sprite chosen = null!;
    private Text title = null!;
    private Text info = null!;
    private Text status = null!;

    private EditorPanel(LevelEditor editor) => this.editor = editor;

    /// <summary>The button of each action, for a press to find.</summary>
    public Dictionary<EditorAction, Button> Buttons { get; } = [];

    public string StatusText => status.Value;

    public static EditorPanel Build(LevelEditor editor, SceneBuilder scene)
    {
        var panel = new EditorPanel(editor);
        panel.Fill(scene);
        return panel;
    }

    /// <summary>Scales the panel to the window: by its width when the window is narrower than 3:4, so that no
    /// button falls off the sides, else by its height.</summary>
    public void FitTo(float aspect) => canvas.MatchWidthOrHeight = aspect < 0.75f ? 0 : 1;

    /// <summary>Brings the texts and the chosen tool up to date.</summary>
    public void Refresh()
    {
        var document = editor.Document;
        title.Value = document.Name + (editor.HasUnsavedWork ? "  (unsaved)" : "");
        var grid = editor.Grid;
        var painter = editor.Painter;
        var tool = painter.index >= 0 ? painter.drawTemplateSettings!.drawTemplateData[painter.index].name : "none";
        var cannon = painter.pusherCell is { } c
            ? $"cannon {c.cellParent?.GetCellIndex()}: {c.numberOfBalls} ball{(c.numberOfBalls == 1 ? "" : "s")}, order {c.index + 1}, route {c.pathCells.Count}"
            : "no cannon selected";
        info.Value = $"{tool} · {grid.gridSize.XCount} × {grid.gridSize.YCount} · {cannon} · camera {grid.cameraOffset:0.#} {grid.rightOffset:0.#} {grid.upOffset:0.#}";
        status.Value = editor.Status;
        foreach (var (index, face) in tools) face.Sprite = index == painter.index ? chosen : plain;
    }

    private void Fill(SceneBuilder scene)
    {
        var atlas = new SpriteAtlas();
        plain = atlas.Button(ButtonStyle.White);
        chosen = atlas.Button(ButtonStyle.Hint);
        var canvasObject = scene.CreateRect("Editor Panel");
        canvas = canvasObject.Add(new Canvas { SortOrder = 100, ReferenceResolution = new Vector2(720, 960) });
        var root = HudElements.Fill(canvasObject.Transform, "Bands");
        var top = Band(root, "Top", new Vector2(0.5f, 1), TopBand);
        var bottom = Band(root, "Bottom", new Vector2(0.5f, 0), BottomBand);
        var topCentre = new Vector2(0.5f, 1);
        // Each line is placed by its top edge, from the top of the band down.
        title = HudElements.Label(top, "File", topCentre, new Vector2(0, -12), new Vector2(690, 34), 26, UiColors.Ink);
        info = HudElements.Label(top, "Selection", topCentre, new Vector2(0, -50), new Vector2(690, 22), 17, UiColors.Ink);
        // Room for three lines: a refused file's reason can be long.
        status = HudElements.Label(top, "Message", topCentre, new Vector2(0, -78), new Vector2(690, 62), 16, Color.Hex(0x3C4A78));
        status.WordWrap = true;
        status.VerticalAlignment = VerticalAlignment.Top;

        var rows = editor.Actions;
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var width = (700 - Gap * (row.Count - 1)) / row.Count;
            var y = BottomBand - 10 - RowHeight / 2 - r * (RowHeight + Gap);
            for (var i = 0; i < row.Count; i++)
            {
                var action = row[i];
                var x = -350 + width / 2 + i * (width + Gap);
                AddButton(bottom, action, new Vector2(x, y - BottomBand / 2), new Vector2(width, RowHeight), r == 0 && i < 4 ? i : -1);
            }
        }
    }

    private static Transform Band(RectTransform root, string name, Vector2 anchor, float height)
    {
        var band = HudElements.Rect(root, name, anchor, Vector2.Zero, new Vector2(720, height), anchor);
        band.AnchorMin = new Vector2(0, anchor.Y);
        band.AnchorMax = new Vector2(1, anchor.Y);
        band.SizeDelta = new Vector2(0, height);
        // The band takes the presses that miss its buttons, so they do not reach the board beneath.
        band.SceneObject.Add(new Image { Color = UiColors.Cream with { A = 0.92f } });
        return band;
    }

    private void AddButton(Transform band, EditorAction action, Vector2 at, Vector2 size, int tool)
    {
        var button = HudElements.Button(band, action.Caption, HudElements.Centre, at, size);
        var face = HudElements.Image(button.Transform, "Face", HudElements.Centre, Vector2.Zero, size, plain, Color.White, sliced: true);
        var key = HudElements.Label(button.Transform, "Key", HudElements.Centre, new Vector2(0, 8), new Vector2(size.X - 8, 16), 14, Color.Hex(0x8A5CF6));
        key.Value = action.KeyName;
        var label = HudElements.Label(button.Transform, "Label", HudElements.Centre, new Vector2(0, -7), new Vector2(size.X - 8, 20), 16, UiColors.Ink);
        label.Value = action.Label;
        button.onClick += () => editor.Run(action);
        Buttons[action] = button;
        if (tool >= 0) tools.Add((tool, face));
    }
}
