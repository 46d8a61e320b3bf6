using Rollgate.Engine.Scenes;

namespace Quorvel.Consent;

/// <summary>Serves the consent screen: the game's name for its label and the two pages behind its links.</summary>
public sealed class QV_GDPR_ScreenManager : Component
{
    /// <summary>The privacy page, one of the pages that ship with the game, relative to the content folder.</summary>
    public const string PRIVACY_LINK = "pages/privacy.html";

    /// <summary>The terms page, beside the privacy page.</summary>
    public const string TERMES_LINK = "pages/terms.html";

    /// <summary>Called with the page's path in the content folder when no browser takes it, so that the screen can
    /// show the page itself.</summary>
    public CallbackList<string> onPageRefused = new();

    public string GameName => App.Platform.ProductName;

    public void GoToPrivacy() => Open(PRIVACY_LINK);

    public void GoToTermes() => Open(TERMES_LINK);

    private void Open(string page)
    {
        var path = Path.GetFullPath(Path.Combine(App.ContentRoot, page));
        if (!App.Platform.Links.Open(new Uri(path).AbsoluteUri)) onPageRefused.Invoke(page);
    }
}
