using System.Text;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Quorvel.Economy;

/// <summary>
/// The countdown to the next unit of energy (or to the end of infinite mode) as text, hidden while the energy is
/// full or the time is being fetched. With minutes and seconds, 24 minutes 39 seconds read " 24:39".
/// </summary>
public sealed class QV_EnergyTimer : Component
{
    [Flags]
    public enum Format { Days = 1, Hours = 2, Minutes = 4, Seconds = 8, Decimals = 16 }

    public required QV_EnergyManager manager;
    public required Text timerText;
    public string beforeText = "";
    public string afterText = "";
    public Format format = Format.Minutes | Format.Seconds;

    private readonly StringBuilder text = new();
    private long shown = long.MinValue;

    protected override void OnEveryFrame()
    {
        var hidden = manager.energy.IntValue >= manager.maxEnergy.Value || manager.RetrievingTime;
        if (timerText.Enabled == hidden) timerText.Enabled = !hidden;
        if (hidden) return;
        var left = manager.TimeLeft;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        // The text is made again only when what it shows changes, so a steady second costs nothing.
        var key = (format & Format.Decimals) != 0 ? left.Ticks / (TimeSpan.TicksPerMillisecond * 10)
            : left.Ticks / TimeSpan.TicksPerSecond;
        if (key == shown) return;
        shown = key;
        timerText.Value = Build(left);
    }

    /// <summary>The text for <paramref name="t"/> in the chosen format, between the before and after texts.</summary>
    public string Build(TimeSpan t)
    {
        text.Clear().Append(beforeText);
        var hours = (format & Format.Hours) != 0;
        var minutes = (format & Format.Minutes) != 0;
        var seconds = (format & Format.Seconds) != 0;
        if ((format & Format.Days) != 0 && t.Days >= 1) text.Append(' ').Append(t.Days).Append('d');
        if (hours) text.Append(' ').Append(t.Hours);
        if (minutes)
        {
            if (hours) text.Append(':').Append(t.Minutes.ToString("00"));
            else text.Append(' ').Append(t.Minutes);
        }
        if (seconds) text.Append(minutes ? ':' : ' ').Append(t.Seconds.ToString("00"));
        if ((format & Format.Decimals) != 0)
            text.Append(seconds ? ':' : ' ').Append((t.Milliseconds / 10).ToString("00"));
        return text.Append(afterText).ToString();
    }
}
