using Rollgate.Engine.Effects;
using Rollgate.Engine.Scenes;

namespace Rollgate.Levels;

/// <summary>The board's effects: a burst where balls meet, sparks from a pocket, a puff from a cannon's mouth.
/// The ones that wait on the board make their particles with the board, so a shot or a landing allocates nothing.</summary>
public static class EffectTemplates
{
    public static void Contact(SceneObject root) =>
        root.Add(ParticlePresets.SparkRing(new ParticleEffect { DestroyWhenDone = true }));

    public static ParticleEffect PocketSparks(SceneObject owner) =>
        Reserved(owner.Add(ParticlePresets.SparkRing(new ParticleEffect { PlayOnActivate = false })));

    public static ParticleEffect MuzzlePuff(SceneObject owner) =>
        Reserved(owner.Add(ParticlePresets.Puff(new ParticleEffect { PlayOnActivate = false })));

    private static ParticleEffect Reserved(ParticleEffect effect)
    {
        effect.Reserve();
        return effect;
    }
}
