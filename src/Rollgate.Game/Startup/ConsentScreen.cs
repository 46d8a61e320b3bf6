using Quorvel.Consent;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using static Rollgate.Views.ViewParts;

namespace Rollgate.Startup;

/// <summary>
/// The consent screen: the emblem, a short word on what the game keeps, links to the privacy and terms pages
/// and the accept button; and the page reader over it, for a machine where no browser takes the pages.
/// </summary>
public static class ConsentScreen
{
    public static readonly Vector2 PanelSize = new(620, 430);

    public sealed record Parts(SceneObject Screen, RectTransform Accept, RectTransform Privacy, RectTransform Terms,
        PageView Page);

    /// <summary>Fills <paramref name="screen"/>, a stretched object of the consent scene's canvas;
    /// <paramref name="accept"/> is the accept button's call.</summary>
    public static Parts Build(SceneObject screen, QV_GDPR_ScreenManager manager, Action accept)
    {
        var atlas = new SpriteAtlas();
        var fonts = InterfaceSystem.Of(screen.App).Fonts;
        var ink = StartupLook.Ink;
        StartupLook.Brand(screen, manager.GameName, fonts, 275);

        var panel = StartupLook.Panel(screen, atlas, fonts, new Vector2(0, -210), PanelSize, "WELCOME", out _);
        var body = Label(panel, "Words", manager.GameName + " keeps your progress on this computer, with no account, " +
            "and sends nothing about you. Please read our privacy page and terms, and accept them to play.",
            fonts.Get(FontLibrary.SemiBold), 27, Centre, new Vector2(0, 88), new Vector2(540, 150), ink);
        body.WordWrap = true;
        var privacy = StartupLook.Button(panel, "Privacy", "Privacy", ButtonStyle.White, new Vector2(-135, -45),
            new Vector2(230, 70), 30, atlas, fonts, manager.GoToPrivacy);
        var terms = StartupLook.Button(panel, "Terms", "Terms", ButtonStyle.White, new Vector2(135, -45),
            new Vector2(230, 70), 30, atlas, fonts, manager.GoToTermes);
        var go = StartupLook.Button(panel, "Accept", "ACCEPT & PLAY", ButtonStyle.Go, new Vector2(0, -152),
            new Vector2(400, 96), 40, atlas, fonts, accept);

        // The page reader over the screen, for a machine where no browser takes the pages.
        var page = PageView.Build(screen, atlas, fonts, ink);
        manager.onPageRefused.Add(page.Show);
        return new Parts(screen, go, privacy, terms, page);
    }
}
