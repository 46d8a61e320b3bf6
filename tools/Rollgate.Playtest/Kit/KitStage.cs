using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// What every showcase of the kit scene builds on: a canvas over the sky, a title, cards that fill two to a row
/// from the top, and a layer over the cards for the panels that cover the screen.
/// </summary>
public sealed class KitStage
{
    public const int Columns = 2;
    public const int Rows = 6;
    public const float Margin = 16;
    public const float TitleHeight = 84;
    public const float CardTitleHeight = 30;

    private static readonly Vector2 TopLeft = new(0, 1);

    private readonly List<(string Title, RectTransform Card)> cards = [];
    private readonly SceneObject canvasObject;

    private KitStage(SceneBuilder scene, SceneObject canvasObject, RectTransform root, RectTransform overlay)
    {
        Scene = scene;
        this.canvasObject = canvasObject;
        Root = root;
        Overlay = overlay;
    }

    public SceneBuilder Scene { get; }

    public App App => Scene.App;

    public SpriteAtlas Atlas { get; } = new();

    /// <summary>The whole 720 × 960 layout, under the cards.</summary>
    public RectTransform Root { get; }

    /// <summary>Over every card: the panels and anything else that covers the screen.</summary>
    public RectTransform Overlay { get; }

    public IReadOnlyList<(string Title, RectTransform Card)> Cards => cards;

    public static Vector2 CardSize => new(
        (WindowedGame.Width - Margin * (Columns + 1)) / Columns,
        (WindowedGame.Height - TitleHeight - Margin * (Rows + 1)) / Rows);

    public static KitStage Create(SceneBuilder scene)
    {
        var app = scene.App;
        var canvasObject = app.CreateObject("Kit Canvas", active: false, scene: scene.Scene, rect: true);
        canvasObject.Add(new Canvas());
        var root = HudElements.Fill(canvasObject.Transform, "Layout");
        HudElements.Fill(root, "Sky").SceneObject.Add(new Image
        {
            Sprite = ViewSprites.Gradient(Color.Hex(0x5BC8F5), Color.Hex(0x3C74E0)),
            RaycastTarget = false,
        });
        var title = HudElements.Label(root, "Title", new Vector2(0.5f, 1), new Vector2(0, -TitleHeight / 2),
            new Vector2(600, 60), 44, Color.White, UiColors.Ink, 3.5f);
        title.RectTransform.Pivot = HudElements.Centre;
        title.Value = "The kit";
        var overlay = HudElements.Fill(canvasObject.Transform, "Overlay");
        return new KitStage(scene, canvasObject, root, overlay);
    }

    /// <summary>The next free card, titled; what a showcase places goes inside it.</summary>
    public RectTransform Card(string title)
    {
        if (cards.Count >= Columns * Rows)
            throw new InvalidOperationException($"The kit scene holds {Columns * Rows} cards; \"{title}\" is one too many.");
        var size = CardSize;
        var (row, column) = Math.DivRem(cards.Count, Columns);
        var at = new Vector2(Margin + column * (size.X + Margin), -TitleHeight - Margin - row * (size.Y + Margin));
        var card = HudElements.Rect(Root, title, TopLeft, at, size, TopLeft);
        card.SceneObject.Add(new Image
        {
            Sprite = UiShapes.Panel(96),
            Type = ImageType.Sliced,
            Color = Color.White,
            RaycastTarget = false,
        });
        var label = HudElements.Label(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -CardTitleHeight / 2 - 6),
            new Vector2(size.X - 24, CardTitleHeight), 22, UiColors.Ink);
        label.RectTransform.Pivot = HudElements.Centre;
        label.Value = title;
        cards.Add((title, card));
        return card;
    }

    /// <summary>Activates everything built, once every showcase has placed its objects.</summary>
    public void Show() => canvasObject.SetActive(true);
}
