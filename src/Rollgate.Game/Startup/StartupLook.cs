using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Views;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Startup;

/// <summary>What the start-up screens share: the sky behind them, the emblem with the game's name, the cream
/// panel with its ribbon and the chunky buttons of the views, on the 720 × 960 layout.</summary>
public static class StartupLook
{
    public static readonly Color Ink = UiColors.Ink;
    public static readonly Color Ribbon = Color.Hex(0x4F7BFF);
    public static readonly Color SkyTop = Color.Hex(0x5BC8F5);
    public static readonly Color SkyBottom = Color.Hex(0x3C74E0);

    /// <summary>A canvas of its own over the whole window, the sky painted on it.</summary>
    public static SceneObject Canvas(SceneBuilder scene, string name, int sortOrder = 0)
    {
        var root = scene.CreateRect(name);
        root.Add(new CanvasFit { canvas = root.Add(new Canvas { SortOrder = sortOrder }) });
        Stretch(root, "Sky").SceneObject.Add(new Image { Sprite = ViewSprites.Gradient(SkyTop, SkyBottom), RaycastTarget = false });
        return root;
    }

    /// <summary>The emblem and, under it, the game's name in white with an ink outline.</summary>
    public static void Brand(SceneObject parent, string name, FontLibrary fonts, float y, float emblemSize = 260)
    {
        var emblem = Picture(parent, "Logo", GameLogo.Emblem(), Centre, new Vector2(0, y), new Vector2(emblemSize, emblemSize));
        emblem.RaycastTarget = false;
        Label(parent, "Name", name.ToUpperInvariant(), fonts.Get(FontLibrary.ExtraBold), 86, Centre,
            new Vector2(0, y - emblemSize / 2 - 40), new Vector2(620, 110), Color.White, Ink, 6);
    }

    /// <summary>The cream panel, its ribbon and the ribbon's title.</summary>
    public static SceneObject Panel(SceneObject parent, SpriteAtlas atlas, FontLibrary fonts, Vector2 position, Vector2 size,
        string title, out Text titleLabel)
    {
        var panel = Picture(parent, "Panel", atlas.Get(SpriteNames.Panel, 192), Centre, position, size, sliced: true).SceneObject;
        var ribbon = Picture(panel, "Ribbon", atlas.Button(ButtonStyle.White, size: 160), Top, new Vector2(0, 10),
            new Vector2(380, 84), Ribbon, sliced: true);
        titleLabel = Label(ribbon.SceneObject, "Title", title, fonts.Get(FontLibrary.ExtraBold), 40, Centre, new Vector2(0, 5),
            new Vector2(340, 60), Color.White, Ink, 2.5f);
        return panel;
    }

    /// <summary>A chunky button with a label; green and white buttons take their look from the views'.</summary>
    public static RectTransform Button(SceneObject parent, string name, string label, ButtonStyle style, Vector2 position,
        Vector2 size, float fontSize, SpriteAtlas atlas, FontLibrary fonts, Action onClick)
    {
        var face = Picture(parent, name, atlas.Button(style, size: 160), Centre, position, size, sliced: true);
        var white = style == ButtonStyle.White;
        Label(face.SceneObject, "Label", label, fonts.Get(FontLibrary.ExtraBold), fontSize, Centre, new Vector2(0, 4),
            new Vector2(size.X - 40, size.Y - 24), white ? Ink : Color.White,
            white ? null : Color.Lerp(UiColors.Face(style), Ink, 0.5f), white ? 0 : 2);
        Press(face, onClick);
        return (RectTransform)face.Transform;
    }
}
