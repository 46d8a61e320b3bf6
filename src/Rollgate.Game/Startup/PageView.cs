using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;

namespace Rollgate.Startup;

/// <summary>
/// Shows a page that ships with the game inside the window, on the cream panel of the views: its title on the
/// ribbon, then its headings, paragraphs and list items from the top down, made as small as they must be to fit.
/// </summary>
public sealed class PageView : Component
{
    /// <summary>The page's area on the panel, in canvas units.</summary>
    public static readonly Vector2 BodySize = new(570, 770);

    public required SceneObject root;
    public required Text title;
    public required RectTransform body;
    public required Font textFont;
    public required Font headingFont;
    public Color ink = Color.Black;

    /// <summary>The page open now, relative to the content folder, or null.</summary>
    public string? Shown { get; private set; }

    public void Show(string page)
    {
        var read = ShippedPage.Read(Path.Combine(App.ContentRoot, page));
        Clear();
        title.Value = read.Title.ToUpperInvariant();
        var labels = new List<(Text Label, PageBlock Block)>();
        foreach (var block in read.Blocks)
        {
            var label = ViewParts.Label(body.SceneObject, block.Kind.ToString(), "",
                block.Kind == PageBlockKind.Heading ? headingFont : textFont, 20, ViewParts.TopLeft,
                Vector2.Zero, Vector2.One, ink);
            label.BestFit = false;
            label.WordWrap = true;
            label.HorizontalAlignment = HorizontalAlignment.Left;
            label.VerticalAlignment = VerticalAlignment.Top;
            labels.Add((label, block));
        }
        // The largest size at which the whole page fits its area.
        for (var size = 24f; size > 15 && Lay(labels, size) > BodySize.Y; size--) { }
        Shown = page;
        root.SetActive(true);
    }

    /// <summary>Lays the blocks out from the top at <paramref name="size"/> and returns the height they take.</summary>
    private static float Lay(List<(Text Label, PageBlock Block)> labels, float size)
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
            rect.Place(ViewParts.TopLeft, new Vector2(indent + width / 2, -y - gap - 1000), new Vector2(width, 2000),
                ViewParts.Centre);
            var height = MathF.Ceiling(label.TextHeight + 2);
            y += gap;
            rect.Place(ViewParts.TopLeft, new Vector2(indent + width / 2, -y - height / 2), new Vector2(width, height),
                ViewParts.Centre);
            y += height;
        }
        return y;
    }

    public void Close()
    {
        root.SetActive(false);
        Shown = null;
    }

    private void Clear()
    {
        foreach (var child in body.Children.ToArray()) child.SceneObject.DestroyImmediate();
    }
}
