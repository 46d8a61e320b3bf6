using Rollgate.Engine.Effects;
using Rollgate.Engine.Scenes;

namespace Rollgate.Levels;

/// <summary>The board's effects: a burst where balls meet, sparks from a pocket, a puff from a cannon's mouth.</summary>
public static class EffectTemplates
{
    public static void Contact(SceneObject root) =>
        root.Add(ParticlePresets.SparkRing(new ParticleEffect { DestroyWhenDone = true }));

    public static ParticleEffect PocketSparks(SceneObject owner) =>
        owner.Add(ParticlePresets.SparkRing(new ParticleEffect { PlayOnActivate = false }));

    public static ParticleEffect MuzzlePuff(SceneObject owner) =>
        owner.Add(ParticlePresets.Puff(new ParticleEffect { PlayOnActivate = false }));
}
