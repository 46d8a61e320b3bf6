using System.Globalization;
using Rollgate.Engine.Scenes;

namespace Quorvel.Consent;

/// <summary>
/// The consent step: passes on to the next scene at once when the player accepted the terms before, and shows
/// the consent screen until they do otherwise. Every player without stored consent sees it, wherever they are.
/// </summary>
public sealed class QV_GDPRChecker : Component
{
    public const string KEY_TERMSACCEPTED = "QV_termsAccepted";

    /// <summary>Kept for designers; nothing reads it.</summary>
    public bool editorDebug;

    /// <summary>The consent screen, inactive until it is needed.</summary>
    public required SceneObject GDPRScreen;

    protected override void OnCreated()
    {
        if (App.Store.GetInt(KEY_TERMSACCEPTED, 0) == 1)
        {
            App.Log.Info("QV_GDPR:user already accepted:load next scene!!!");
            LoadNextScene();
            return;
        }
        App.Log.Info("QV_GDPR:user is EU: Show consent screen!!!");
        GDPRScreen.SetActive(true);
    }

    /// <summary>The accept button's call. Only the first press stores and moves on.</summary>
    public void OnConsentGiven()
    {
        if (App.Store.GetInt(KEY_TERMSACCEPTED, 0) == 1) return;
        App.Log.Info("QV_GDPR:USER GAVE CONSENT: Don't show anymore!!!!!!!!");
        App.Store.SetInt(KEY_TERMSACCEPTED, 1);
        LoadNextScene();
    }

    /// <summary>The two-letter code of the region the device is set to, or the empty text when it cannot be told.</summary>
    public string GetCountryCode()
    {
        try
        {
            return RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (Exception e)
        {
            App.Log.Error("Error getting country code: " + e.Message);
            return "";
        }
    }

    private void LoadNextScene() => App.Scenes.Load(App.Scenes.ActiveScene.BuildIndex + 1);
}
