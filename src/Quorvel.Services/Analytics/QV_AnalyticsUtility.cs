using System.Globalization;
using Rollgate.Engine.Maths;

namespace Quorvel.Analytics;

/// <summary>Number text and the module colour of the analytics lines.</summary>
public static class QV_AnalyticsUtility
{
    /// <summary>Whatever the player's language, a decimal point: the lines are read by machines.</summary>
    public static string GetFloatString(float value) => value.ToString("G", CultureInfo.InvariantCulture);

    public static Color Color => Quorvel.Utility.QV_Preferences.AnalyticsColor;

    public static string ColorString => Color.ToString();
}
