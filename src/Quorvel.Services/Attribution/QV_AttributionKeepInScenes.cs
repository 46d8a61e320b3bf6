using Rollgate.Engine.Scenes;

namespace Quorvel.Attribution;

/// <summary>Keeps the attribution module's object alive across scene loads, once.</summary>
public sealed class QV_AttributionKeepInScenes : Component
{
    public static QV_AttributionKeepInScenes? instance => SingleService<QV_AttributionKeepInScenes>.Instance;

    protected override void OnCreated() => SingleService<QV_AttributionKeepInScenes>.Claim(this);
}
