using Quorvel.Utility;
using Rollgate.Engine.Scenes;

namespace Rollgate.Startup;

/// <summary>The version gate: the installed version against the lowest one that may still play.</summary>
public sealed class AppVersionChecker : Component
{
    public string playStoreLink = "";

    /// <summary>The other store's page; a desktop build opens <see cref="playStoreLink"/> only.</summary>
    public string appStoreLink = "";

    public CallbackList onSuccess = new();
    public CallbackList onFail = new();

    /// <summary>Succeeds when both texts are three whole numbers and the installed one is not below
    /// <paramref name="minVersion"/>; anything else fails.</summary>
    public void Check(string minVersion)
    {
        var minimum = QV_IntListStringReader.ReadString(minVersion, ".");
        var installed = QV_IntListStringReader.ReadString(App.Platform.ApplicationVersion, ".");
        if (IsAtLeast(installed, minimum)) onSuccess.Invoke();
        else onFail.Invoke();
    }

    /// <summary>Whether <paramref name="text"/> is a version as the gate compares them: three whole numbers that
    /// fit an integer, joined by dots, and nothing else.</summary>
    public static bool IsVersion(string text)
    {
        var parts = text.Split('.');
        return parts.Length == 3 && parts.All(p => int.TryParse(p, System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out _));
    }

    /// <summary>The update button's call: the store page, then the game ends.</summary>
    public void OpenLink()
    {
        App.Platform.Links.Open(playStoreLink);
        App.Quit();
    }

    private static bool IsAtLeast(List<int> installed, List<int> minimum)
    {
        if (installed.Count != 3 || minimum.Count != 3) return false;
        for (var i = 0; i < 3; i++)
            if (installed[i] != minimum[i]) return installed[i] > minimum[i];
        return true;
    }
}
