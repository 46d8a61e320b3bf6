/*
 * Builds the loading interface in one call and keeps no state of its own. Build puts the brand,
 * the bar and the percentage on the canvas, then adds the update screen last and inactive. Parts
 * hands back the pieces that change afterwards: the caller moves the bar through BarFill, writes
 * the text through Percentage and activates UpdateScreen to show the update panel. Nothing here
 * ties the fill to the text, so the caller must set both.
 */
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Startup;

/// <summary>
/// The loading screen: the emblem and the game's name over a cream track whose green fill is the loading bar,
/// its percentage beneath; and the update screen, hidden over it until the version gate turns the game away.
/// </summary>
public static class LoadingScreen
{
    public const int BarWidth = 520;
    public const int BarHeight = 44;
    public static readonly Vector2 UpdatePanelSize = new(600, 420);

    public sealed record Parts(Image BarFill, Text Percentage, SceneObject UpdateScreen, RectTransform UpdateButton);

    /// <summary>Builds the screen under <paramref name="canvas"/>; <paramref name="update"/> is the update button's call.</summary>
    public static Parts Build(SceneObject canvas, string gameName, Action update)
    {
        var atlas = new SpriteAtlas();
        var fonts = InterfaceSystem.Of(canvas.App).Fonts;
        var ink = StartupLook.Ink;
        StartupLook.Brand(canvas, gameName, fonts, 150, emblemSize: 300);

        // The bar's centre line; its layers and the percentage are placed from it, so changing it
        // moves them together.
        const float y = -270;
        // Shadow and track are 24 units larger than the groove, which leaves a rim of 12 on each
        // side: 544 × 68 around 520 × 44.
        Picture(canvas, "Bar Shadow", ViewSprites.Bar(BarWidth + 24, BarHeight + 24, Color.Lerp(UiColors.Groove, ink, 0.35f)),
            Centre, new Vector2(0, y - 5), new Vector2(BarWidth + 24, BarHeight + 24)).RaycastTarget = false;
        Picture(canvas, "Bar Track", ViewSprites.Bar(BarWidth + 24, BarHeight + 24, UiColors.Cream), Centre,
            new Vector2(0, y), new Vector2(BarWidth + 24, BarHeight + 24)).RaycastTarget = false;
        Picture(canvas, "Bar Groove", ViewSprites.Bar(BarWidth, BarHeight, Color.Hex(0xE8D6B8)), Centre,
            new Vector2(0, y), new Vector2(BarWidth, BarHeight)).RaycastTarget = false;
        var fill = Picture(canvas, "Bar Fill", ViewSprites.Bar(BarWidth, BarHeight, UiColors.Go), Centre, new Vector2(0, y),
            new Vector2(BarWidth, BarHeight));
        // The fill keeps its full size and shows only the share in FillAmount: 0.25 shows 130 of
        // the 520 units. It starts at 0 to match the label's 0%.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        var percent = Label(canvas, "Percentage", "0%", fonts.Get(FontLibrary.ExtraBold), 40, Centre, new Vector2(0, y - 70),
            new Vector2(200, 56), Color.White, ink, 3);

        // The veil and the panel are both under this object, so activating it alone shows them
        // together.
        var updateScreen = Stretch(canvas, "Update Screen", active: false).SceneObject;
        Stretch(updateScreen, "Veil").SceneObject.Add(new Image { Sprite = ViewSprites.Veil(ink, 0.6f) });
        var panel = StartupLook.Panel(updateScreen, atlas, fonts, new Vector2(0, -40), UpdatePanelSize, "UPDATE", out _);
        var words = Label(panel, "Words", "A new version of " + gameName + " is out, and this one is too old to " +
            "play on. Please update to go on with your levels.", fonts.Get(FontLibrary.SemiBold), 28, Centre,
            new Vector2(0, 60), new Vector2(520, 170), ink);
        words.WordWrap = true;
        var button = StartupLook.Button(panel, "Update", "UPDATE", ButtonStyle.Go, new Vector2(0, -120), new Vector2(340, 96),
            40, atlas, fonts, update);
        return new Parts(fill, percent, updateScreen, button);
    }
}
