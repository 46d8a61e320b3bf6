using Rollgate.Engine.Effects;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Plays an effect from a scene event unless it is already playing, so that repeated triggers do not
/// restart it.</summary>
public sealed class ParticleSystemHelper : Component
{
    /// <summary>The effect played; the one on the same object when none is set.</summary>
    public ParticleEffect? particleSystemTarget;

    public void PlayIfNotPlaying()
    {
        if (particleSystemTarget.Exists() && !particleSystemTarget.IsPlaying) particleSystemTarget.Play();
    }

    protected override void OnCreated() => particleSystemTarget ??= GetComponent<ParticleEffect>();
}
