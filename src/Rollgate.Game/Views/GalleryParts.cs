using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>Short ways to lay out the gallery's and the popup's interface pieces in canvas units.</summary>
public static class GalleryParts
{
    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        ((RectTransform)parent.App.CreateObject(name, parent.Transform).Transform).Place(anchor, position, size,
            new Vector2(0.5f, 0.5f));

    public static RectTransform Stretch(SceneObject parent, string name) =>
        ((RectTransform)parent.App.CreateObject(name, parent.Transform).Transform).Stretch();

    public static Image Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite? sprite, Color? color = null, bool sliced = false)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.Add(new Image
        {
            Sprite = sprite,
            Type = sliced ? ImageType.Sliced : ImageType.Simple,
            Color = color ?? Color.White,
        });
        return image;
    }

    public static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value,
        string font, float fontSize, Color color, float outline = 0, Color? outlineColor = null)
    {
        var app = parent.App;
        var text = Rect(parent, name, anchor, position, size).SceneObject.Add(new Text
        {
            Value = value,
            FontSize = fontSize,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            WordWrap = false,
            BestFit = true,
            MinFontSize = fontSize * 0.5f,
            Color = color,
            OutlineWidth = outline,
            OutlineColor = outlineColor ?? UiColors.Ink,
            RaycastTarget = false,
        });
        text.Font = InterfaceSystem.Of(app).Fonts.Get(font);
        return text;
    }

    /// <summary>A face that sinks when pressed and calls <paramref name="onClick"/>.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite face, Action onClick, bool sliced = true)
    {
        var image = Image(parent, name, anchor, position, size, face, sliced: sliced);
        var button = image.SceneObject.Add(new Button());
        button.onClick += onClick;
        return button;
    }

    /// <summary>A backdrop that dims what lies under a view. Its darkness is in its picture, so that the view's
    /// fade, which takes the image's own alpha from 0 to 1, ends at this shade.</summary>
    public static Image Backdrop(SceneObject owner, float darkness) =>
        owner.Add(new Image { Sprite = new Sprite(Texture.Solid(UiColors.Ink.WithAlpha(darkness))) });
}
