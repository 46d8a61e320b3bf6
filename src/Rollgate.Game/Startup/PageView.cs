using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Startup;

/// <summary>
/// Shows a page that ships with the game inside the window, on the cream panel of the views: its title on the
/// ribbon, then its headings, paragraphs and list items from the top down. The text is made as small as it must
/// be to fit, but never smaller on screen than <see cref="MinPixels"/>: a page that is still too long scrolls,
/// by drag or by the wheel. It lays itself out again when the window changes.
/// </summary>
public sealed class PageView : Component
{
    /// <summary>The page's area on the panel, in canvas units.</summary>
    public static readonly Vector2 BodySize = new(590, 670);

    public static readonly Vector2 PanelSize = new(650, 770);

    /// <summary>The panel stands low enough that its close button, on its upper right corner, is clear of the game's
    /// corner buttons (84 units, 24 from the top of the 720 × 960 layout), which a page in play shows over.</summary>
    private static readonly Vector2 PanelCentre = new(0, -51);

    /// <summary>The least height of the body text on screen, in pixels.</summary>
    public const float MinPixels = 14;

    private const float LargestSize = 24;

    public required SceneObject root;
    public required Text title;

    /// <summary>The page's area; it clips <see cref="content"/>, which scrolls inside it.</summary>
    public required RectTransform body;
    public required RectTransform content;
    public required ScrollRect scroll;
    public required Font textFont;
    public required Font headingFont;
    public Color ink = Color.Black;

    private readonly List<(Text Label, PageBlock Block)> labels = [];
    private int laidOutFor = -1;

    /// <summary>The page open now, relative to the content folder (or a full path), or null.</summary>
    public string? Shown { get; private set; }

    /// <summary>The size of the body text now, in canvas units.</summary>
    public float TextSize { get; private set; }

    /// <summary>A veil over <paramref name="parent"/>, a stretched object of a canvas, and the page on a panel of its
    /// own with its close button, whose place the log gives as the page shows; closed until a page is shown. A press
    /// on the veil closes the page too.</summary>
    public static PageView Build(SceneObject parent, SpriteAtlas atlas, FontLibrary fonts, Color ink)
    {
        var pageRoot = Stretch(parent, "Page", active: false).SceneObject;
        var veil = Stretch(pageRoot, "Veil").SceneObject.Add(new Image { Sprite = ViewSprites.Veil(ink, 0.5f) });
        var panel = StartupLook.Panel(pageRoot, atlas, fonts, PanelCentre, PanelSize, "", out var title);
        var body = Rect(panel, "Body", Top, new Vector2(0, -72 - BodySize.Y / 2), BodySize);
        body.SceneObject.Add(new Image { Color = Color.Clear });
        body.SceneObject.Add(new Mask { ShowMaskGraphic = false });
        var content = (RectTransform)parent.App.CreateObject("Content", body).Transform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = Top;
        content.SizeDelta = new Vector2(0, BodySize.Y);
        content.AnchoredPosition = Vector2.Zero;
        var page = pageRoot.Add(new PageView
        {
            root = pageRoot,
            title = title,
            body = body,
            content = content,
            scroll = body.SceneObject.Add(new ScrollRect { Content = content, Viewport = body }),
            textFont = fonts.Get(FontLibrary.SemiBold),
            headingFont = fonts.Get(FontLibrary.ExtraBold),
            ink = ink,
        });
        var close = CloseButton(panel, PanelSize, atlas, page.Close);
        Press(veil, page.Close);
        pageRoot.Add(new ScreenReport { screen = "Page", buttons = [new("close", close)] });
        return page;
    }

    public void Show(string page)
    {
        var read = ShippedPage.Read(Path.Combine(App.ContentRoot, page));
        Clear();
        title.Value = read.Title.ToUpperInvariant();
        foreach (var block in read.Blocks)
        {
            var label = Label(content.SceneObject, block.Kind.ToString(), "",
                block.Kind == PageBlockKind.Heading ? headingFont : textFont, 20, TopLeft, Vector2.Zero, Vector2.One, ink);
            label.BestFit = false;
            label.WordWrap = true;
            label.HorizontalAlignment = HorizontalAlignment.Left;
            label.VerticalAlignment = VerticalAlignment.Top;
            labels.Add((label, block));
        }
        Shown = page;
        root.SetActive(true);
        LayOut();
    }

    public void Close()
    {
        root.SetActive(false);
        Shown = null;
    }

    // After the frame's components, so that the canvas has been fitted to a window that changed.
    protected override void OnLateFrame()
    {
        if (Shown is not null && App.Screen.Version != laidOutFor) LayOut();
    }

    /// <summary>The largest size from <see cref="LargestSize"/> down at which the page fits, but none under the
    /// least readable one; the content then takes the page's height and starts at the top.</summary>
    private void LayOut()
    {
        laidOutFor = App.Screen.Version;
        var canvas = GetComponentInParent<Canvas>();
        canvas?.Refresh();
        var smallest = MathF.Ceiling(MinPixels / (canvas?.ScaleFactor ?? 1));
        var size = MathF.Max(LargestSize, smallest);
        var height = Lay(size);
        while (size > smallest && height > BodySize.Y) height = Lay(--size);
        TextSize = size;
        content.SizeDelta = new Vector2(0, MathF.Max(height, BodySize.Y));
        content.AnchoredPosition = Vector2.Zero;
        scroll.Velocity = Vector2.Zero;
    }

    /// <summary>Lays the blocks out from the top at <paramref name="size"/> and returns the height they take.</summary>
    private float Lay(float size)
    {
        var y = 0f;
        foreach (var (label, block) in labels)
        {
            var (text, fontSize, indent, gap) = block.Kind switch
            {
                PageBlockKind.Heading => (block.Text, size * 1.15f, 0f, size * 0.7f),
                PageBlockKind.Item => ("•  " + block.Text, size, size * 0.8f, size * 0.25f),
                _ => (block.Text, size, 0f, size * 0.4f),
            };
            var width = BodySize.X - indent;
            var rect = (RectTransform)label.Transform;
            label.Value = text;
            label.FontSize = fontSize;
            rect.Place(TopLeft, new Vector2(indent + width / 2, -y - gap - 1000), new Vector2(width, 2000), Centre);
            var height = MathF.Ceiling(label.TextHeight + 2);
            y += gap;
            rect.Place(TopLeft, new Vector2(indent + width / 2, -y - height / 2), new Vector2(width, height), Centre);
            y += height;
        }
        return y;
    }

    private void Clear()
    {
        foreach (var child in content.Children.ToArray()) child.SceneObject.DestroyImmediate();
        labels.Clear();
    }
}
