/*
 * Builds view pieces as scene objects under a given parent and returns the component or transform
 * the caller goes on to adjust. Rect creates and places the object; Picture and Label each add one
 * graphic to such an object, and Press turns an existing graphic into a button. CloseButton chains
 * these into a finished control. Nothing is kept between calls.
 */
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>Short ways to lay out the pieces of a view: rectangles, pictures, labels and buttons on 720 × 960.</summary>
public static class ViewParts
{
    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards: 0 is the bottom or left edge, 1
    /// the top or right.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopLeft = new(0, 1);

    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        bool active = true)
    {
        var o = parent.App.CreateObject(name, parent.Transform, active);
        // The cast throws if the new object's transform is not a RectTransform.
        return ((RectTransform)o.Transform).Place(anchor, position, size, Centre);
    }

    public static RectTransform Stretch(SceneObject parent, string name, bool active = true)
    {
        var o = parent.App.CreateObject(name, parent.Transform, active);
        return ((RectTransform)o.Transform).Stretch();
    }

    public static Image Picture(SceneObject parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position,
        Vector2 size, Color? color = null, bool sliced = false)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.Add(new Image
        {
            Sprite = sprite,
            Type = sliced ? ImageType.Sliced : ImageType.Simple,
        });
        image.Color = color ?? Color.White;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string value, Font font, float fontSize, Vector2 anchor,
        Vector2 position, Vector2 size, Color color, Color? outline = null, float outlineWidth = 0)
    {
        // Long text may shrink to 60% of the asked size, so 40 goes down to 24 at the least. Taps
        // pass through the label to whatever lies beneath, such as the button it names.
        var text = Rect(parent, name, anchor, position, size).SceneObject.Add(new Text
        {
            Value = value,
            Font = font,
            FontSize = fontSize,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            BestFit = true,
            MinFontSize = fontSize * 0.6f,
            RaycastTarget = false,
        });
        text.Color = color;
        // Without an outline colour, outlineWidth is ignored.
        if (outline is { } ink)
        {
            text.OutlineColor = ink;
            text.OutlineWidth = outlineWidth;
        }
        return text;
    }

    /// <summary>Makes <paramref name="face"/> a button that calls <paramref name="onClick"/>.</summary>
    public static Button Press(Graphic face, Action onClick)
    {
        // A label from Label has its raycast target off and would never feel a tap as a button's
        // face.
        face.RaycastTarget = true;
        var button = face.SceneObject.Add(new Button());
        button.onClick += onClick;
        return button;
    }

    /// <summary>The red round close button at the upper right corner of a panel of <paramref name="size"/>.</summary>
    public static RectTransform CloseButton(SceneObject panel, Vector2 size, SpriteAtlas atlas, Action close)
    {
        // Measured from the panel's centre: a 600 × 800 panel puts the button at (282, 392), so
        // its 76-unit face overhangs the corner.
        var face = Picture(panel, "Close", atlas.RoundButton(ButtonStyle.Close, size: 160), Centre,
            new Vector2(size.X / 2 - 18, size.Y / 2 - 8), new Vector2(76, 76));
        var glyph = Picture(face.SceneObject, "Glyph", atlas.Glyph(Glyph.Close, 96), Centre, new Vector2(0, 3),
            new Vector2(48, 48));
        // The glyph covers the middle of the face and would otherwise take the taps meant for it.
        glyph.RaycastTarget = false;
        PressedFace.Sink(Press(face, close), face, atlas.RoundButton(ButtonStyle.Close, pressed: true, size: 160),
            glyph.RectTransform);
        return face.RectTransform;
    }
}
