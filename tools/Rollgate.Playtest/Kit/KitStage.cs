using Quorvel.Economy;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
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
    private readonly List<Action> onShow = [];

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

    /// <summary>The scene's coins, which the wallet shows, the pay button spends and the drops and the piggy bank
    /// bring in.</summary>
    public required QV_Currency Coins { get; init; }

    /// <summary>The scene's game flow, once it is built.</summary>
    public GameFlow? Flow { get; set; }

    /// <summary>Where earned coins fly to: the wallet's coin, once the wallet is placed.</summary>
    public RectTransform? Wallet { get; set; }

    /// <summary>Where, below the card's title, a card's content is centred.</summary>
    public static Vector2 Content => new(0, -CardTitleHeight / 2 - 2);

    public static Vector2 CardSize => new(
        (WindowedGame.Width - Margin * (Columns + 1)) / Columns,
        (WindowedGame.Height - TitleHeight - Margin * (Rows + 1)) / Rows);

    public static KitStage Create(SceneBuilder scene)
    {
        var app = scene.App;
        var (canvasObject, root) = Backdrop(scene, "Kit Canvas");
        var title = HudElements.Label(root, "Title", new Vector2(0.5f, 1), new Vector2(0, -TitleHeight / 2),
            new Vector2(600, 60), 44, Color.White, UiColors.Ink, 3.5f);
        title.RectTransform.Pivot = HudElements.Centre;
        title.Value = "The kit";
        var overlay = HudElements.Fill(canvasObject.Transform, "Overlay");
        var coins = app.Assets.Load(new QV_Currency { Name = "Coins", startAmount = 120, integerValues = true });
        return new KitStage(scene, canvasObject, root, overlay) { Coins = coins };
    }

    /// <summary>An inactive screen canvas of the scene with the kit's sky filling its layout.</summary>
    public static (SceneObject Canvas, RectTransform Layout) Backdrop(SceneBuilder scene, string name)
    {
        var canvas = scene.App.CreateObject(name, active: false, scene: scene.Scene, rect: true);
        canvas.Add(new Canvas());
        var root = HudElements.Fill(canvas.Transform, "Layout");
        HudElements.Fill(root, "Sky").SceneObject.Add(new Image
        {
            Sprite = ViewSprites.Gradient(Color.Hex(0x5BC8F5), Color.Hex(0x3C74E0)),
            RaycastTarget = false,
        });
        return (canvas, root);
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

    /// <summary>The canvas that every card and panel is drawn on.</summary>
    public Canvas Canvas => canvasObject.GetComponent<Canvas>()!;

    public Text Label(RectTransform parent, string name, string value, Vector2 position, Vector2 size, float fontSize,
        Color? color = null, Vector2? anchor = null)
    {
        var text = HudElements.Label(parent, name, anchor ?? HudElements.Centre, position, size, fontSize,
            color ?? UiColors.Ink);
        text.RectTransform.Pivot = HudElements.Centre;
        text.Value = value;
        return text;
    }

    public Image Icon(RectTransform parent, string name, Sprite sprite, Vector2 position, Vector2 size,
        Vector2? anchor = null)
    {
        var image = HudElements.Image(parent, name, anchor ?? HudElements.Centre, position, size, sprite, Color.White);
        image.RectTransform.Pivot = HudElements.Centre;
        return image;
    }

    /// <summary>A face in the game's look with a label on it, that sinks when pressed; <paramref name="kind"/> is
    /// the button component, a plain button when none is given.</summary>
    public Button Button(RectTransform parent, string name, string label, ButtonStyle style, Vector2 position,
        Vector2 size, Action? onClick = null, Vector2? anchor = null, Button? kind = null)
    {
        var rect = HudElements.Rect(parent, name, anchor ?? HudElements.Centre, position, size);
        rect.SceneObject.Add(new Image { Color = Color.Clear });
        var hit = rect.SceneObject.Add(kind ?? new Button());
        rect.Pivot = HudElements.Centre;
        var face = HudElements.Image(hit.Transform, "Face", HudElements.Centre, Vector2.Zero, size,
            Atlas.Button(style), Color.White, sliced: true);
        face.RectTransform.Pivot = HudElements.Centre;
        var ink = style == ButtonStyle.White ? UiColors.Ink : Color.White;
        var outline = style == ButtonStyle.White ? (Color?)null : Color.Lerp(UiColors.Face(style), UiColors.Ink, 0.5f);
        var text = HudElements.Label(hit.Transform, "Label", HudElements.Centre, new Vector2(0, 3),
            new Vector2(size.X - 16, size.Y - 14), Math.Min(26, size.Y * 0.42f), ink, outline, outline is null ? 0 : 2);
        text.RectTransform.Pivot = HudElements.Centre;
        text.Value = label;
        PressedFace.Sink(hit, face, Atlas.Button(style, pressed: true), text.RectTransform);
        if (onClick is not null) hit.onClick += onClick;
        return hit;
    }

    /// <summary>A rounded track with a bar on it that fills from the left; the bar is returned.</summary>
    public Image Bar(RectTransform parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        var track = HudElements.Image(parent, name, HudElements.Centre, position, size, KitArt.Pill, KitArt.Track,
            sliced: true);
        track.RectTransform.Pivot = HudElements.Centre;
        var bar = HudElements.Image(track.Transform, "Fill", new Vector2(0, 0.5f), Vector2.Zero, size, KitArt.Pill, fill,
            sliced: true);
        bar.RectTransform.Pivot = new Vector2(0, 0.5f);
        return bar;
    }

    /// <summary>Shows <paramref name="share"/> (0 to 1) of a bar made by <see cref="Bar"/>; a sliver never gets
    /// narrower than its rounded ends.</summary>
    public static void Fill(Image bar, float share)
    {
        var full = ((RectTransform)bar.Transform.Parent!).SizeDelta;
        share = Math.Clamp(share, 0, 1);
        bar.Enabled = share > 0;
        bar.RectTransform.SizeDelta = new Vector2(Math.Max(full.Y, full.X * share), full.Y);
    }

    /// <summary>Runs <paramref name="action"/> once everything is in play: for what needs its objects active.</summary>
    public void WhenShown(Action action) => onShow.Add(action);

    /// <summary>Activates everything built, once every showcase has placed its objects.</summary>
    public void Show()
    {
        canvasObject.SetActive(true);
        foreach (var action in onShow) action();
    }
}
