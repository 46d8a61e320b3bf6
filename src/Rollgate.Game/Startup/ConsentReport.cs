using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Startup;

/// <summary>
/// Writes one line to the log once the consent screen has been laid out: where its buttons show on screen, in
/// pixels from the bottom left. A player never sees it; it tells whoever reads the log what could be pressed.
/// </summary>
public sealed class ConsentReport : Component
{
    public required RectTransform acceptButton;
    public required RectTransform privacyButton;
    public required RectTransform termsButton;

    /// <summary>Whether the line has been written.</summary>
    public bool Written { get; private set; }

    protected override void OnLateFrame()
    {
        if (Written) return;
        var accept = acceptButton.ScreenBounds;
        if (accept.Width <= 0) return;
        Written = true;
        var p = privacyButton.ScreenBounds.Center;
        var t = termsButton.ScreenBounds.Center;
        App.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Consent screen: accept at {accept.Center.X:0},{accept.Center.Y:0}; privacy at {p.X:0},{p.Y:0}; terms at {t.X:0},{t.Y:0}"));
    }
}
