using Rollgate.Engine.Effects;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Plays, stops and clears an effect from scene events. Without one set, it drives the effect on its
/// own object, which must then have one.</summary>
public sealed class ParticlesController : Component
{
    public ParticleEffect? particle;

    private ParticleEffect Effect => particle ?? throw new InvalidOperationException(
        $"ParticlesController on '{SceneObject.Name}' has no effect to drive.");

    public void Play() => Effect.Play();

    public void Stop() => Effect.Stop();

    public void Clear() => Effect.Clear();

    protected override void OnFirstFrame() => particle ??= GetComponent<ParticleEffect>();
}
