using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>
/// The framework's static helpers: its log line, transforms and hierarchy, maths, rectangles, random picks,
/// stored flags, layers, bounds, cameras and number text. Each group has its own file.
/// </summary>
public static partial class QV_Utility
{
    public const string Prefix = "[QV] ";

    /// <summary>The digits that <see cref="AppendNonAlloc"/> takes its characters from.</summary>
    public static readonly string digits = "0123456789";

    /// <summary>
    /// Writes "[QV] " and <paramref name="message"/> to the current app's log: errors and exceptions to the
    /// error channel, warnings to the warning channel, plain lines to the information channel. Assertions
    /// and unknown kinds write nothing. The colour names the module for readers of the code; it does not
    /// reach the line, so no caller can count on it being shown.
    /// </summary>
    public static void Log(string? message, Color color, LogType type)
    {
        if (App.CurrentOrNull is not { } app) return;
        switch (type)
        {
            case LogType.Error:
            case LogType.Exception:
                app.Log.Error(Prefix + message);
                break;
            case LogType.Warning:
                app.Log.Warning(Prefix + message);
                break;
            case LogType.Information:
                app.Log.Info(Prefix + message);
                break;
        }
    }
}
