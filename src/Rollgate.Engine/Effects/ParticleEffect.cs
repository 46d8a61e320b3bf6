using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Effects;

/// <summary>
/// A particle effect: a cannon's puff, a pocket's ring of sparks, confetti. <see cref="Play"/> starts a cycle of
/// <see cref="Duration"/> seconds in which <see cref="Bursts"/> fire at their times and <see cref="Rate"/> emits
/// steadily; with <see cref="Loop"/> the cycles repeat until <see cref="Stop"/>. Particles are born from
/// <see cref="Shape"/> with start values picked from their ranges, fall by <see cref="GravityModifier"/>, slow by
/// <see cref="Drag"/>, and change colour and size over their life.
/// The effects of an app are run after the frame's destroys and scene loads, on scaled time unless
/// <see cref="UseRealTime"/>: a <see cref="Play"/> shows its first burst in the same frame, at age zero. Each
/// effect with live particles adds one unlit transparent mesh to the draw list, seen through the main camera.
/// Switching the effect's object off, or destroying it, stops it and clears what it showed.
/// Settings are read as the effect runs, except <see cref="MaxParticles"/>, which takes effect at the next play.
/// </summary>
public sealed class ParticleEffect : Component
{
    private const float ShortestCycle = 0.01f;

    private Particle[] particles = [];
    private ParticleMesh? mesh;
    private RandomSource? random;
    private float cycleTime;
    private float rateCarry;
    private int paletteTurn;
    private bool startPending;
    internal bool registered;

    /// <summary>The pull that <see cref="GravityModifier"/> scales, in world units per second per second.</summary>
    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    /// <summary>Whether the effect plays each time its object becomes active. Turn it off for effects that the game
    /// plays itself, such as a cannon's puff or a pocket's sparks, or they also play when the level appears.</summary>
    public bool PlayOnActivate { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Run on real time, so that the effect moves while the game is paused (time scale 0).</summary>
    public bool UseRealTime { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>The most particles alive at once; births past it are skipped.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Destroys the effect's object once a play has ended and its last particle died: for effects made
    /// from a template at a contact.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>The seed of this effect's own random numbers, read when the effect is created; when null, one is
    /// drawn from the app's random source then, so a run repeats without effects disturbing anything else's sequence.</summary>
    public int? Seed { get; set; }

    /// <summary>Particles born per second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Bursts of each cycle, by their time in it.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    public EmitShape Shape { get; set; } = EmitShape.Point;

    /// <summary>The radius of the sphere, the circle or the cone's base.</summary>
    public float Radius { get; set; }

    /// <summary>Half the opening of the cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 25;

    /// <summary>Born on the rim of the shape (a sphere's surface, a ring) rather than anywhere inside it.</summary>
    public bool FromEdge { get; set; }

    public FloatRange StartLifetime { get; set; } = 1;

    /// <summary>Speed along the shape's direction, in units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 1;

    /// <summary>Height of a particle's quad, in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>When set, particles take these colours in turn, from a random one, instead of <see cref="StartColor"/>;
    /// so even a small burst shows every colour.</summary>
    public Color[]? Palette { get; set; }

    /// <summary>Start turn of each particle, in degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0;

    /// <summary>Turning speed of each particle, in degrees per second.</summary>
    public FloatRange Spin { get; set; } = 0;

    /// <summary>A velocity added to every particle at birth, in the effect's frame: a pop upwards.</summary>
    public Vector3 StartVelocity { get; set; }

    /// <summary>How much of <see cref="Gravity"/> pulls on the particles; negative values make them rise.</summary>
    public float GravityModifier { get; set; }

    /// <summary>How fast particles slow down: each second their speed is multiplied by e to the minus this.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies each particle's colour over its life.</summary>
    public ColorGradient? ColorOverLife { get; set; }

    /// <summary>Multiplies each particle's size over its life.</summary>
    public FloatCurve? SizeOverLife { get; set; }

    public ParticleLook Look { get; set; } = ParticleLook.Billboard;

    /// <summary>Width of a particle's quad over its height.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>For <see cref="ParticleLook.Stretched"/>: extra length, in sizes, per unit of speed.</summary>
    public float SpeedStretch { get; set; } = 0.1f;

    /// <summary>The effect's own material: unlit and transparent, with a soft dot as its texture.</summary>
    public Material Material { get; set; } = new("particles", Shading.Unlit)
    {
        Transparent = true,
        CastsShadows = false,
        Texture = ParticleTextures.SoftDot,
    };

    /// <summary>Whether the effect is within a play and still giving birth.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Whether the effect is emitting or still shows particles.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    /// <summary>Seconds into the present cycle.</summary>
    public float CycleTime => cycleTime;

    /// <summary>The mesh the effect draws with; null until the first play or <see cref="Reserve"/>.</summary>
    public Mesh? Mesh => mesh?.Mesh;

    internal ReadOnlySpan<Particle> Live => particles.AsSpan(0, ParticleCount);

    /// <summary>Starts a cycle from its beginning; particles already alive live on. Does nothing while the effect's
    /// object is inactive.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        random ??= NewRandom();
        Reserve();
        IsEmitting = true;
        cycleTime = 0;
        rateCarry = 0;
        paletteTurn = random.Range(0, 1 << 16);
        startPending = true;
        App.Service(static a => new EffectSystem(a)).Add(this);
    }

    /// <summary>Makes the particles and their mesh for <see cref="MaxParticles"/> now, so that a play in the
    /// middle of a level allocates nothing. A play makes them itself when they are missing or the wrong size.</summary>
    public void Reserve()
    {
        var capacity = Math.Max(1, MaxParticles);
        if (particles.Length == capacity) return;
        particles = new Particle[capacity];
        mesh = new ParticleMesh(capacity, Name);
        ParticleCount = 0;
    }

    /// <summary>Ends emission; live particles fade out as usual, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        startPending = false;
        if (clear) ParticleCount = 0;
    }

    /// <summary>Removes the live particles without stopping emission.</summary>
    public void Clear() => ParticleCount = 0;

    protected override void OnCreated() => random ??= NewRandom();

    protected override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }

    protected override void OnDeactivated() => Stop(clear: true);

    /// <summary>Moves the live particles on by <paramref name="dt"/> seconds, then gives birth to the ones due.</summary>
    internal void Advance(float dt)
    {
        if (ParticleCount > 0 && dt > 0) Move(dt);
        if (!IsEmitting) return;
        if (startPending)
        {
            startPending = false;
            BurstsAtStart(0);
            return;
        }
        if (dt <= 0) return;
        var duration = MathF.Max(Duration, ShortestCycle);
        var from = cycleTime;
        var left = dt;
        // A frame can span the end of a cycle, or several short looping cycles; the bound keeps a huge real-time
        // frame from spinning here.
        for (var wraps = 0; wraps < 16; wraps++)
        {
            var to = from + left;
            if (to < duration)
            {
                Emit(from, to, 0);
                cycleTime = to;
                return;
            }
            var rest = to - duration;
            Emit(from, duration, rest);
            if (!Loop)
            {
                IsEmitting = false;
                cycleTime = duration;
                return;
            }
            BurstsAtStart(rest);
            from = 0;
            left = rest;
        }
        cycleTime = 0;
    }

    /// <summary>Writes the live particles into the mesh and adds it to the draw list.</summary>
    internal void Draw(Camera camera, DrawList list)
    {
        if (mesh is null || ParticleCount == 0) return;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var local = Space == SimulationSpace.Local;
        var world = local ? Transform.WorldMatrix : Matrix4x4.Identity;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var color = ColorOverLife is null ? p.Color : p.Color * ColorOverLife.Evaluate(life);
            var size = p.Size * (SizeOverLife?.Evaluate(life) ?? 1);
            var halfHeight = size / 2;
            var halfWidth = halfHeight * Aspect;
            var center = local ? Vector3.Transform(p.Position, world) : p.Position;
            Vector3 across, along;
            switch (Look)
            {
                case ParticleLook.Stretched:
                    var velocity = local ? Vector3.TransformNormal(p.Velocity, world) : p.Velocity;
                    var flat = velocity - Vector3.Dot(velocity, forward) * forward;
                    if (flat.LengthSquared() > 1e-8f)
                    {
                        var direction = Vector3.Normalize(flat);
                        along = direction * halfHeight * (1 + SpeedStretch * velocity.Length());
                        across = Vector3.Normalize(Vector3.Cross(direction, forward)) * halfWidth;
                    }
                    else Turned(right, up, 0, halfWidth, halfHeight, out across, out along);
                    break;
                case ParticleLook.Flake:
                    var turn = Quaternion.CreateFromAxisAngle(p.Axis, p.Rotation * Angles.Deg2Rad);
                    across = Vector3.Transform(Vector3.UnitX, turn) * halfWidth;
                    along = Vector3.Transform(Vector3.UnitY, turn) * halfHeight;
                    if (local)
                    {
                        across = Vector3.TransformNormal(across, world);
                        along = Vector3.TransformNormal(along, world);
                    }
                    // A flake caught edge-on darkens, so the tumbling reads even without light.
                    var normal = Vector3.Cross(across, along);
                    var facing = normal.LengthSquared() > 1e-12f ? MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), forward)) : 0;
                    color = color.Scaled(0.55f + 0.45f * facing);
                    break;
                default:
                    Turned(right, up, p.Rotation * Angles.Deg2Rad, halfWidth, halfHeight, out across, out along);
                    break;
            }
            mesh.Quad(i, center, across, along, eye, color);
        }
        mesh.Finish(ParticleCount);
        list.Meshes.Add(new MeshDraw(mesh.Mesh, Material, Matrix4x4.Identity));
    }

    private static void Turned(Vector3 right, Vector3 up, float radians, float halfWidth, float halfHeight,
        out Vector3 across, out Vector3 along)
    {
        var (sin, cos) = MathF.SinCos(radians);
        across = (cos * right + sin * up) * halfWidth;
        along = (cos * up - sin * right) * halfHeight;
    }

    private RandomSource NewRandom() => new(Seed ?? App.Random.Range(int.MinValue, int.MaxValue));

    /// <summary>Births in the part (from, to] of a cycle; <paramref name="after"/> is the time from `to` to the end
    /// of the frame, which the newborn have already lived.</summary>
    private void Emit(float from, float to, float after)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var burst = Bursts[i];
            if (burst.Time > from && burst.Time <= to) Spawn(burst.Count, to - burst.Time + after);
        }
        if (Rate <= 0) return;
        rateCarry += Rate * (to - from);
        var count = (int)rateCarry;
        rateCarry -= count;
        for (var k = 0; k < count; k++) Spawn(1, (to - from) * (1 - (k + 0.5f) / count) + after);
    }

    private void BurstsAtStart(float age)
    {
        for (var i = 0; i < Bursts.Count; i++)
            if (Bursts[i].Time <= 0) Spawn(Bursts[i].Count, age);
    }

    private void Spawn(int count, float age)
    {
        var pull = Pull();
        var keep = Drag > 0 ? MathF.Exp(-Drag * age) : 1;
        for (var n = 0; n < count && ParticleCount < particles.Length; n++)
        {
            var p = Born();
            if (age >= p.Lifetime) continue;
            if (age > 0)
            {
                p.Age = age;
                Integrate(ref p, pull, keep, age);
            }
            particles[ParticleCount++] = p;
        }
    }

    private Particle Born()
    {
        var r = random!;
        EmitShapes.Sample(Shape, Radius, ConeAngle, FromEdge, r, out var position, out var direction);
        var velocity = direction * StartSpeed.Pick(r) + StartVelocity;
        if (Space == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        var palette = Palette;
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Axis = EmitShapes.OnSphere(r),
            Color = palette is { Length: > 0 } ? palette[paletteTurn++ % palette.Length] : StartColor.Pick(r),
            Lifetime = MathF.Max(StartLifetime.Pick(r), 1e-3f),
            Size = StartSize.Pick(r),
            Rotation = StartRotation.Pick(r),
            Spin = Spin.Pick(r),
        };
    }

    /// <summary>Gravity's pull in the simulation space.</summary>
    private Vector3 Pull()
    {
        if (GravityModifier == 0) return Vector3.Zero;
        var pull = Gravity * GravityModifier;
        return Space == SimulationSpace.Local ? Vector3.Transform(pull, Quaternion.Inverse(Transform.Rotation)) : pull;
    }

    private void Move(float dt)
    {
        var pull = Pull();
        var keep = Drag > 0 ? MathF.Exp(-Drag * dt) : 1;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--ParticleCount];
                continue;
            }
            Integrate(ref p, pull, keep, dt);
        }
    }

    private static void Integrate(ref Particle p, Vector3 pull, float keep, float dt)
    {
        p.Velocity = (p.Velocity + pull * dt) * keep;
        p.Position += p.Velocity * dt;
        p.Rotation += p.Spin * dt;
    }
}
