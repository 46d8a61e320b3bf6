using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Fairplay;

/// <summary>How fairplay is tuned: whether it runs, its blocking screen, and how many interstitials may be missed
/// while online before the screen comes.</summary>
public sealed class QV_FairplaySettings : DataAsset
{
    public bool ingoreEditor;
    public bool logsOn;
    public Template? templateUI;
    public bool checkFairPlay;
    public int maxMissedInterstital;
    public int maxMissedInterstital_Unfair;

    public int MaxMissedInterstital => maxMissedInterstital;

    public int MaxMissedInterstital_Unfair => maxMissedInterstital_Unfair;
}
