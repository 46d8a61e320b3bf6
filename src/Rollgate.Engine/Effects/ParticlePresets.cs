using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Effects;

/// <summary>
/// Ready-made looks, each a plain list of settings to copy and tune. A preset sets the look of one play and leaves
/// <see cref="ParticleEffect.PlayOnActivate"/>, <see cref="ParticleEffect.DestroyWhenDone"/> and the seed alone,
/// since those belong to where the effect is used.
/// </summary>
public static class ParticlePresets
{
    /// <summary>A soft grey-white burst that swells, drifts up a little and thins away: a cannon's shot. It sprays
    /// along +Z, so turn the effect to face out of the muzzle.</summary>
    public static ParticleEffect Puff(ParticleEffect effect)
    {
        effect.Duration = 0.5f;
        effect.Loop = false;
        effect.Rate = 0;
        effect.Bursts.Clear();
        effect.Bursts.Add(new ParticleBurst(0, 14));
        effect.MaxParticles = 24;
        effect.Shape = EmitShape.Cone;
        effect.ConeAngle = 40;
        effect.Radius = 0.06f;
        effect.FromEdge = false;
        effect.StartLifetime = new FloatRange(0.45f, 0.8f);
        effect.StartSpeed = new FloatRange(0.5f, 1.4f);
        effect.StartSize = new FloatRange(0.22f, 0.36f);
        effect.StartColor = new ColorRange(Color.White.WithAlpha(0.9f), Color.Hex(0xD5DCE6).WithAlpha(0.8f));
        effect.Palette = null;
        effect.StartRotation = new FloatRange(0, 360);
        effect.Spin = new FloatRange(-90, 90);
        effect.StartVelocity = Vector3.Zero;
        effect.GravityModifier = -0.04f;
        effect.Drag = 4;
        effect.SizeOverLife = new FloatCurve((0, 0.5f), (0.3f, 1), (1, 1.4f));
        effect.ColorOverLife = new ColorGradient((0, Color.White), (0.5f, Color.White.WithAlpha(0.7f)),
            (1, Color.White.WithAlpha(0)));
        effect.Look = ParticleLook.Billboard;
        effect.Aspect = 1;
        effect.Material.Texture = ParticleTextures.SoftDot;
        return effect;
    }

    /// <summary>A ring of bright sparks that pops outwards and up from the effect's centre, then falls and fades:
    /// a ball dropping into a pocket.</summary>
    public static ParticleEffect SparkRing(ParticleEffect effect)
    {
        effect.Duration = 0.5f;
        effect.Loop = false;
        effect.Rate = 0;
        effect.Bursts.Clear();
        effect.Bursts.Add(new ParticleBurst(0, 24));
        effect.MaxParticles = 32;
        effect.Shape = EmitShape.Circle;
        effect.Radius = 0.25f;
        effect.FromEdge = true;
        effect.StartLifetime = new FloatRange(0.45f, 0.75f);
        effect.StartSpeed = new FloatRange(1.8f, 2.8f);
        effect.StartSize = new FloatRange(0.08f, 0.12f);
        effect.StartColor = new ColorRange(Color.Hex(0xFFE680), Color.Hex(0xFFC22E));
        effect.Palette = null;
        effect.StartRotation = 0;
        effect.Spin = 0;
        effect.StartVelocity = new Vector3(0, 1.8f, 0);
        effect.GravityModifier = 1;
        effect.Drag = 1.2f;
        effect.SizeOverLife = new FloatCurve((0, 1), (0.6f, 0.85f), (1, 0.4f));
        effect.ColorOverLife = new ColorGradient((0, Color.White), (0.65f, Color.White),
            (1, Color.Hex(0xFFB02E).WithAlpha(0)));
        effect.Look = ParticleLook.Stretched;
        effect.Aspect = 0.75f;
        effect.SpeedStretch = 0.35f;
        effect.Material.Texture = ParticleTextures.SoftDot;
        return effect;
    }

    /// <summary>Flakes in the game's colours thrown up from the effect's centre, tumbling and fluttering down: a win.</summary>
    public static ParticleEffect Confetti(ParticleEffect effect)
    {
        effect.Duration = 2;
        effect.Loop = false;
        effect.Rate = 0;
        effect.Bursts.Clear();
        effect.Bursts.Add(new ParticleBurst(0, 40));
        effect.MaxParticles = 48;
        effect.Shape = EmitShape.Sphere;
        effect.Radius = 0.1f;
        effect.FromEdge = false;
        effect.StartLifetime = new FloatRange(1.4f, 2.2f);
        effect.StartSpeed = new FloatRange(0.6f, 1.8f);
        effect.StartSize = new FloatRange(0.07f, 0.11f);
        effect.StartColor = Color.White;
        effect.Palette =
        [
            Color.Hex(0xFFB02E), Color.Hex(0x19C3A6), Color.Hex(0x3D6BFF), Color.Hex(0xFFD23F),
            Color.Hex(0xFF4D5E), Color.Hex(0x8A5CF6), Color.Hex(0x2ECC71),
        ];
        effect.StartRotation = new FloatRange(0, 360);
        effect.Spin = new FloatRange(-540, 540);
        effect.StartVelocity = new Vector3(0, 2.6f, 0);
        effect.GravityModifier = 0.35f;
        effect.Drag = 1.6f;
        effect.SizeOverLife = null;
        effect.ColorOverLife = new ColorGradient((0, Color.White), (0.8f, Color.White), (1, Color.White.WithAlpha(0)));
        effect.Look = ParticleLook.Flake;
        effect.Aspect = 0.6f;
        effect.Material.Texture = Texture.White;
        return effect;
    }
}
