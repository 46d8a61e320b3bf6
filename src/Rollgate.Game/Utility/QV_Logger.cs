using Quorvel.Utility;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Utility;

/// <summary>A logger that scenes bind to events: framework lines in its own colour, and plain warnings and errors.</summary>
public sealed class QV_Logger : DataAsset
{
    public Color logColor = Color.White;

    public void Log(string message) => QV_Utility.Log(message, logColor, LogType.Information);

    public void Log(string message, Color color) => QV_Utility.Log(message, color, LogType.Information);

    /// <summary>Writes the message as it is, without the framework's prefix.</summary>
    public void LogWarning(string message) => App.CurrentOrNull?.Log.Warning(message);

    public void LogError(string message) => App.CurrentOrNull?.Log.Error(message);
}
