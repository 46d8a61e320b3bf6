/*
 * Builds the scene objects of the desktop ads in code and hands back only what a caller needs to
 * run them: an AdCard, a strip with its pictures, or a button, screen or notice. The two
 * full-screen builders start from the same backdrop and fill it through small helpers for titles,
 * lines, pictures and the close button, then bind the parts into an AdCard, whose Show fills in
 * the sprites and switches the card on. The cards, the banner, the no-ads button and the video
 * notice are built switched off, so building them shows nothing. Clicks on an ad are added
 * separately, through ClickThrough, to a card or banner that already exists.
 */
using System.Globalization;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Views;
using static Rollgate.Views.GalleryParts;

namespace Rollgate.Ads;

/// <summary>
/// The pictures of the desktop ads, laid out on 720 × 960: the rewarded card, the interstitial card, the banner
/// with its no-ads button, and the fairplay screen. Every ad says that it is one.
/// </summary>
public static class AdScreens
{
    /// <summary>The banner's height: it fits under the undo and hint buttons, whose bottom edge stands 44 units up.</summary>
    public const float BannerHeight = 34;

    /// <summary>
    /// Anchors are fractions of the parent, with y running upwards, so offsets from Top are
    /// negative.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Color Gold = Color.Hex(0xFFD23F);

    /// <summary>
    /// Finished and Closed are left unset on the returned card; DesktopMediation assigns them when
    /// it is created. The ball's picture and name are empty until AdCard.Show fills them.
    /// </summary>
    public static AdCard RewardedCard(SceneObject parent, SpriteAtlas atlas, Sprite rays)
    {
        var card = Card(parent, atlas, rays, "Rewarded Card", Color.Hex(0x5A3BC4), Color.Hex(0x22135C));
        var o = card.SceneObject;
        var ball = Picture(o, "Ball", new Vector2(0, 70), 330);
        Title(o, "Roll every ball home");
        var name = Line(o, "Ball Name", new Vector2(0, -150), "", 46, FontLibrary.ExtraBold, Color.White);
        var pitch = Line(o, "Pitch", new Vector2(0, -204), "A new ball every third level", 28, FontLibrary.SemiBold,
            Color.White.WithAlpha(0.85f));
        // This stands in the same place as the pitch line, so only one of the two may be active.
        // It starts hidden, and AdCard.Show picks between them by whether the ball is the reward.
        var reward = Line(o, "Reward", new Vector2(0, -204), "Your reward: watch to the end", 30, FontLibrary.ExtraBold,
            Gold, UiColors.Ink);
        reward.SceneObject.SetActive(false);
        // The press does nothing yet: the AdCard that handles it needs this button's countdown
        // text first, so the handler is added once the component exists.
        var button = Button(o, "Collect", Middle, new Vector2(0, -320), new Vector2(430, 108), atlas.Button(ButtonStyle.Go),
            () => { });
        Sink(button, atlas, ButtonStyle.Go);
        var countdown = Line(button.SceneObject, "Countdown", new Vector2(0, 6), "", 42, FontLibrary.ExtraBold, Color.White,
            outline: Color.Lerp(UiColors.Go, UiColors.Ink, 0.55f));
        var close = CloseButton(o, atlas);
        // AdCard has digits only up to 9 and clamps the second it shows, so a length above 9 would
        // stand at 9 until the time left came down to it.
        var component = o.Add(new AdCard
        {
            countdown = countdown,
            countdownPrefix = "Reward in ",
            finishedText = "COLLECT",
            closeButton = close.SceneObject,
            ball = ball,
            ballName = name,
            pitchLine = pitch.SceneObject,
            rewardLine = reward.SceneObject,
            length = 5,
            closableEarly = true,
        });
        // Close works from the first moment because closableEarly is set, while Collect does
        // nothing until the countdown has run out, which is also when the reward is given.
        close.onClick += component.Close;
        button.onClick += component.Collect;
        // The collect entry carries the card's length, as that button has no effect before then;
        // the close entry needs none.
        o.Add(new ScreenReport
        {
            screen = "Rewarded card",
            buttons = [new("close", (RectTransform)close.Transform), new("collect", (RectTransform)button.Transform, component.length)],
        });
        return component;
    }

    /// <summary>"N balls to collect": as many as the gallery shows.</summary>
    public static string ToCollect(int balls) => balls.ToString(CultureInfo.InvariantCulture) + " balls to collect";

    /// <summary>
    /// Unlike the rewarded card, this one has no big button and cannot be closed early: its close
    /// button stays hidden until the two seconds are over.
    /// </summary>
    public static AdCard InterstitialCard(SceneObject parent, SpriteAtlas atlas, Sprite rays, int balls)
    {
        var card = Card(parent, atlas, rays, "Interstitial Card", Color.Hex(0x5BC8F5), Color.Hex(0x3C74E0));
        var o = card.SceneObject;
        // The side pictures come before the middle one among the siblings, because they overlap: a
        // side ball reaches in to 110 units from the centre line, and the middle one reaches out
        // to 140.
        var left = Picture(o, "Ball Left", new Vector2(-205, 30), 190);
        var right = Picture(o, "Ball Right", new Vector2(205, 30), 190);
        var ball = Picture(o, "Ball", new Vector2(0, 50), 280);
        Title(o, "Turn the nodes, fire the cannons");
        var name = Line(o, "Ball Name", new Vector2(0, -150), "", 46, FontLibrary.ExtraBold, Color.White, UiColors.Ink);
        Line(o, "Pitch", new Vector2(0, -204), ToCollect(balls), 30, FontLibrary.SemiBold, Color.White, UiColors.Ink);
        Line(o, "Fill", new Vector2(0, -300), "Fill every pocket.", 34, FontLibrary.ExtraBold, Gold, UiColors.Ink);
        // The countdown shares the top right corner with the close button. Its finished text is
        // empty, so it clears in the same frame in which AdCard brings the button up.
        var countdown = Label(o, "Countdown", Vector2.One, new Vector2(-110, -60), new Vector2(180, 44), "",
            FontLibrary.ExtraBold, 28, Color.White, 2, UiColors.Ink);
        var close = CloseButton(o, atlas);
        var component = o.Add(new AdCard
        {
            countdown = countdown,
            countdownPrefix = "Close in ",
            finishedText = "",
            closeButton = close.SceneObject,
            ball = ball,
            ballName = name,
            extraBallLeft = left,
            extraBallRight = right,
            length = 2,
            closableEarly = false,
        });
        close.onClick += component.Close;
        o.Add(new ScreenReport { screen = "Interstitial card", buttons = [new("close", (RectTransform)close.Transform, component.length)] });
        return component;
    }

    /// <summary>The banner strip across the bottom of the play area, with room at its right end for the no-ads
    /// button, and the small pictures of the balls it shows.</summary>
    public static (SceneObject Banner, Image[] Balls) Banner(Transform playArea, SpriteAtlas atlas, int toCollect)
    {
        // The strip stays inactive until DesktopMediation has loaded a banner and given the balls
        // their sprites.
        var strip = playArea.SceneObject.App.CreateObject("Banner", playArea, active: false);
        var rect = (RectTransform)strip.Transform;
        // The anchors span the parent's width, so the x of SizeDelta is added to that width: on a
        // parent 720 wide the strip is 704, with 8 units free at each side. It stands from 3 to 37
        // units up, under the buttons that end at 44.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 3);
        rect.SizeDelta = new Vector2(-16, BannerHeight);
        strip.Add(new Image { Sprite = atlas.Button(ButtonStyle.White), Type = ImageType.Sliced, Color = UiColors.Cream });
        var balls = new Image[3];
        for (var i = 0; i < balls.Length; i++)
        {
            // Centres at 24, 46 and 68 with pictures 28 wide make neighbours overlap by 6. The
            // last ends at 82, just short of the ad tag, which begins at 88.
            balls[i] = Image(strip, "Ball " + i, new Vector2(0, 0.5f), new Vector2(24 + i * 22, 1), new Vector2(28, 28), null);
            balls[i].PreserveAspect = true;
            // The balls and the tag take no presses, so that a press on them counts for the strip,
            // where ClickThrough puts its button.
            balls[i].RaycastTarget = false;
        }
        var tag = Image(strip, "Ad Tag", new Vector2(0, 0.5f), new Vector2(106, 0), new Vector2(36, 22),
            atlas.Button(ButtonStyle.Hint), sliced: true);
        tag.RaycastTarget = false;
        Label(tag.SceneObject, "Text", Middle, new Vector2(0, 1), new Vector2(32, 18), "AD", FontLibrary.ExtraBold, 14,
            UiColors.Ink);
        var words = Label(strip, "Words", new Vector2(0, 0.5f), new Vector2(0, 1), new Vector2(300, 30),
            "ROLLGATE · " + ToCollect(toCollect), FontLibrary.ExtraBold, 18, UiColors.Ink);
        // With the pivot moved to the left edge, x is where the words begin, not their middle. The
        // position is therefore set again after the pivot: 132 is 8 units past the tag's right
        // edge at 124.
        var wordsRect = (RectTransform)words.Transform;
        wordsRect.Pivot = new Vector2(0, 0.5f);
        wordsRect.AnchoredPosition = new Vector2(132, 1);
        words.HorizontalAlignment = HorizontalAlignment.Left;
        return (strip, balls);
    }

    /// <summary>The no-ads button over the banner's right end; hidden until the banner has loaded.</summary>
    public static Button NoAdsButton(Transform playArea, SpriteAtlas atlas, Action press)
    {
        // A child of the play area and not of the strip, so it is switched on and off separately
        // from the banner, and whoever hides one must see to the other. Its height of 3 + 34 / 2 =
        // 20 puts it on the strip's centre line.
        var o = playArea.SceneObject.App.CreateObject("No Ads Button", playArea, active: false);
        ((RectTransform)o.Transform).Place(new Vector2(1, 0), new Vector2(-14, 3 + BannerHeight / 2), new Vector2(112, 27),
            new Vector2(1, 0.5f));
        var face = o.Add(new Image { Sprite = atlas.Button(ButtonStyle.Video), Type = ImageType.Sliced });
        var button = o.Add(new Button { TargetGraphic = face });
        Sink(button, atlas, ButtonStyle.Video);
        button.onClick += press;
        Label(o, "Text", Middle, new Vector2(0, 2), new Vector2(104, 24), "NO ADS", FontLibrary.ExtraBold, 17, Color.White);
        return button;
    }

    /// <summary>A line over the game that says no video could be offered, gone again after a moment.</summary>
    public static SceneObject VideoNotAvailable(SceneObject parent, SpriteAtlas atlas)
    {
        var pill = Image(parent, "Video Not Available", Middle, new Vector2(0, -120), new Vector2(560, 76),
            atlas.Button(ButtonStyle.White), UiColors.Panel, sliced: true);
        // The pill takes no presses, so it does not block what lies under it.
        pill.RaycastTarget = false;
        Label(pill.SceneObject, "Text", Middle, new Vector2(0, 3), new Vector2(520, 50), "No video is ready. Try again soon.",
            FontLibrary.ExtraBold, 28, UiColors.Ink);
        var o = pill.SceneObject;
        o.SetActive(false);
        o.Add(new TimedNotice());
        return o;
    }

    /// <summary>The fairplay screen: it covers the game, says why, and offers the one way on. Its notice says
    /// that no ad was ready; it hides each time the screen comes up or its button is pressed.</summary>
    public static (SceneObject Screen, Button Watch, SceneObject Notice) Fairplay(SceneObject parent, SpriteAtlas atlas)
    {
        // This method does not switch the screen off, as the card builders do; its visibility is
        // left to the caller.
        var screen = Stretch(parent, "Fairplay Screen").SceneObject;
        screen.Add(new Image { Sprite = new Sprite(Texture.Solid(UiColors.Ink.WithAlpha(0.88f))) });
        var panel = Image(screen, "Panel", Middle, new Vector2(0, 10), new Vector2(620, 600), atlas.Button(ButtonStyle.White),
            UiColors.Panel, sliced: true);
        var p = panel.SceneObject;
        Label(p, "Title", Top, new Vector2(0, -70), new Vector2(560, 80), "FAIR PLAY", FontLibrary.ExtraBold, 58,
            UiColors.Blue, 3, UiColors.Ink);
        Paragraph(p, "Why", new Vector2(0, 62), new Vector2(540, 170),
            "Rollgate stays free because of its ads, but for a while now none of them could be shown, although " +
            "this computer is online. Something may be blocking them.", 27);
        Paragraph(p, "Way On", new Vector2(0, -62), new Vector2(540, 70), "Watch one ad to play on.", 30, bold: true);
        // The button comes without an action: the caller adds one to the returned Watch.
        var watch = Button(p, "Watch", Middle, new Vector2(0, -165), new Vector2(400, 104), atlas.Button(ButtonStyle.Go),
            () => { });
        Sink(watch, atlas, ButtonStyle.Go);
        Label(watch.SceneObject, "Text", Middle, new Vector2(0, 6), new Vector2(360, 70), "WATCH AN AD",
            FontLibrary.ExtraBold, 40, Color.White, 2.5f, Color.Lerp(UiColors.Go, UiColors.Ink, 0.55f));
        var notice = Label(p, "Notice", Middle, new Vector2(0, -250), new Vector2(560, 40),
            "No ad is ready yet. Try again in a moment.", FontLibrary.SemiBold, 24, UiColors.Close).SceneObject;
        notice.SetActive(false);
        return (screen, watch, notice);
    }

    /// <summary>
    /// Makes the backdrop shared by both cards and returns its image, whose SceneObject is the
    /// card's root. The root is switched off before anything is added under it, and
    /// AdCard.IsShowing reads that same active state.
    /// </summary>
    private static Image Card(SceneObject parent, SpriteAtlas atlas, Sprite rays, string name, Color top, Color bottom)
    {
        var o = Stretch(parent, name).SceneObject;
        o.SetActive(false);
        var background = o.Add(new Image { Sprite = ViewSprites.Gradient(top, bottom) });
        // At 1200 units square and 60 above the centre, the rays reach from 540 below to 660 above
        // it, so they cover the whole 720 × 960 layout.
        var shine = Image(o, "Rays", Middle, new Vector2(0, 60), new Vector2(1200, 1200), rays);
        shine.Color = Color.White.WithAlpha(0.6f);
        shine.RaycastTarget = false;
        var tag = Image(o, "Ad Tag", new Vector2(0, 1), new Vector2(62, -46), new Vector2(76, 44),
            atlas.Button(ButtonStyle.Hint), sliced: true);
        tag.RaycastTarget = false;
        Label(tag.SceneObject, "Text", Middle, new Vector2(0, 2), new Vector2(70, 36), "AD", FontLibrary.ExtraBold, 26,
            UiColors.Ink);
        return background;
    }

    private static void Title(SceneObject card, string subtitle)
    {
        Label(card, "Title", Top, new Vector2(0, -150), new Vector2(620, 100), "ROLLGATE", FontLibrary.ExtraBold, 84,
            Gold, 4, UiColors.Ink);
        Label(card, "Subtitle", Top, new Vector2(0, -222), new Vector2(620, 44), subtitle, FontLibrary.SemiBold, 30,
            Color.White, 2, UiColors.Ink);
    }

    /// <summary>
    /// The sprite is null until AdCard.Show sets it, and the aspect is kept so that an icon that is
    /// not square is not stretched. Presses are off until ClickThrough turns them on for the main
    /// ball.
    /// </summary>
    private static Image Picture(SceneObject card, string name, Vector2 at, float size)
    {
        var image = Image(card, name, Middle, at, new Vector2(size, size), null);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The box is 1.4 times the font size high, so a name of size 46 gets 64.4 units and ends at
    /// -182.2, clear of a pitch of size 28 at -204, which begins at -184.4. Without an outline
    /// colour the outline width is 0.
    /// </summary>
    private static Text Line(SceneObject parent, string name, Vector2 at, string value, float size, string font,
        Color color, Color? outline = null) =>
        Label(parent, name, Middle, at, new Vector2(620, size * 1.4f), value, font, size, color,
            outline is null ? 0 : 2.5f, outline);

    private static void Paragraph(SceneObject parent, string name, Vector2 at, Vector2 size, string value, float fontSize,
        bool bold = false)
    {
        var text = Label(parent, name, Middle, at, size, value, bold ? FontLibrary.ExtraBold : FontLibrary.SemiBold,
            fontSize, UiColors.Ink);
        text.WordWrap = true;
    }

    /// <summary>
    /// The caller adds the real action. The cross on top takes no presses, so they reach the button
    /// beneath it.
    /// </summary>
    private static Button CloseButton(SceneObject card, SpriteAtlas atlas)
    {
        var close = Button(card, "Close", Vector2.One, new Vector2(-52, -52), new Vector2(72, 72),
            atlas.RoundButton(ButtonStyle.Close), () => { }, sliced: false);
        Image(close.SceneObject, "Cross", Middle, Vector2.Zero, new Vector2(36, 36), atlas.Glyph(Glyph.Close))
            .RaycastTarget = false;
        return close;
    }

    /// <summary>A press on the card's ball is a click on the ad.</summary>
    public static void ClickThrough(AdCard card, Action click)
    {
        // Picture turned presses off, so they must be turned on before the ball's button can
        // receive any. Call this once for a card, as each call adds another Button.
        card.ball.RaycastTarget = true;
        card.ball.SceneObject.Add(new Button()).onClick += click;
    }

    /// <summary>A press on the banner is a click on it.</summary>
    public static void ClickThrough(SceneObject banner, Action click) => banner.Add(new Button()).onClick += click;

    /// <summary>
    /// Pass the style that the button's face was made with, or a press would swap in the look of
    /// another button.
    /// </summary>
    private static void Sink(Button button, SpriteAtlas atlas, ButtonStyle style)
    {
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState(PressedSprite: atlas.Button(style, pressed: true));
    }
}
