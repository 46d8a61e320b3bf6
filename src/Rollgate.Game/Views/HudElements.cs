using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>Short ways to lay out the heads-up display's elements, in canvas units of the 720 × 960 layout.</summary>
public static class HudElements
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>An element of <paramref name="size"/> with its pivot on <paramref name="anchor"/> of the parent,
    /// moved by <paramref name="position"/>.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null)
    {
        var o = parent.SceneObject.App.CreateObject(name, parent);
        return ((RectTransform)o.Transform).Place(anchor, position, size, pivot);
    }

    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite? sprite, Color color, bool sliced = false)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.Add(new Image
        {
            Sprite = sprite,
            Color = color,
            Type = sliced ? ImageType.Sliced : ImageType.Simple,
            PreserveAspect = !sliced && sprite is not null,
            // Only the buttons' own hit areas take presses; their faces and labels let them through.
            RaycastTarget = false,
        });
        return image;
    }

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, Color? outline = null, float outlineWidth = 0)
    {
        var fonts = InterfaceSystem.Of(parent.SceneObject.App).Fonts;
        return Rect(parent, name, anchor, position, size).SceneObject.Add(new Text
        {
            Font = fonts.Get(FontLibrary.ExtraBold),
            FontSize = fontSize,
            Color = color,
            OutlineColor = outline ?? Color.Black,
            OutlineWidth = outlineWidth,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            WordWrap = false,
            BestFit = true,
            MinFontSize = fontSize * 0.5f,
            RaycastTarget = false,
        });
    }

    /// <summary>A pressable element: a clear hit area of its full size that claims the press, and the button.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Rect(parent, name, anchor, position, size).SceneObject;
        o.Add(new Image { Color = Color.Clear });
        return o.Add(new Button());
    }

    /// <summary>Stretches an element over its parent.</summary>
    public static RectTransform Fill(Transform parent, string name) =>
        ((RectTransform)parent.SceneObject.App.CreateObject(name, parent).Transform).Stretch();
}
