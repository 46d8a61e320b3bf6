using System.Globalization;
using System.Text;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>One button of a screen that a <see cref="ScreenReport"/> names: its word in the log and, when it can be
/// pressed only some seconds after the screen shows, how many.</summary>
public readonly record struct ReportedButton(string Name, RectTransform Button, float After = 0);

/// <summary>
/// Writes one line to the log each time a popup or card shows, once its pop-in has settled and a press would reach
/// its buttons (a fade between levels may still lie over it): the screen and where its buttons show, in pixels from
/// the bottom left. A player never sees it; it tells whoever reads the log what could
/// be pressed, as the consent screen's and the end view's lines do.
/// </summary>
public sealed class ScreenReport : Component
{
    /// <summary>Long enough for the popups' pop-in (0.2 s) to end, so the places are where the buttons rest.</summary>
    public const float SettleSeconds = 0.25f;

    public required string screen;
    public required ReportedButton[] buttons;

    private readonly List<RaycastResult> hits = [];
    private bool pending;
    private float settling;

    protected override void OnActivated()
    {
        pending = true;
        settling = SettleSeconds;
    }

    protected override void OnDeactivated() => pending = false;

    protected override void OnLateFrame()
    {
        if (!pending) return;
        settling -= Time.UnscaledDeltaTime;
        if (settling > 0 || !Pressable()) return;
        pending = false;
        var line = new StringBuilder(screen).Append(':');
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, button, after) = buttons[i];
            var at = button.ScreenBounds.Center;
            line.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? " " : "; ")}{name} at {at.X:0},{at.Y:0}");
            if (after > 0) line.Append(CultureInfo.InvariantCulture, $" after {after:0} s");
        }
        App.Log.Info(line.ToString());
    }

    /// <summary>Whether a press on each button that may be pressed now would reach it, not something over it.</summary>
    private bool Pressable()
    {
        var events = EventSystem.Of(App);
        foreach (var (_, button, after) in buttons)
        {
            if (after > 0) continue;
            events.Raycast(button.ScreenBounds.Center, hits);
            if (hits.Count == 0 || !Within(hits[0].Object.Transform, button)) return false;
        }
        return true;
    }

    private static bool Within(Transform? t, Transform button)
    {
        for (; t is not null; t = t.Parent)
            if (t == button) return true;
        return false;
    }
}
