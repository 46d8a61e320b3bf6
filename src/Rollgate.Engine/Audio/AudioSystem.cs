using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Audio;

/// <summary>
/// The sound of one app. Sources ask it for voices on the main thread; whoever owns the speakers pulls mixed
/// sound from <see cref="Mix"/> on its own thread, in 48 kHz stereo floats. The two threads share only a fixed
/// table of voices, handed over by ordered writes (see <see cref="Voice"/>), so neither ever waits for the
/// other and a steady frame allocates nothing. Nobody has to pull: headless, voices simply wait, and when all
/// are taken a new sound takes over the oldest. Sound runs on its own clock: the time scale does not touch it.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Sounds that can play at once.</summary>
    public const int VoiceCount = 64;

    /// <summary>The limiter holds every output sample at or under -1 dBFS.</summary>
    public const float Ceiling = 0.8912509f;

    private const float FadeInStep = 1f / (0.002f * SampleRate);
    private const float FadeOutStep = 1f / (0.005f * SampleRate);
    private const float PauseStep = 1f / (0.005f * SampleRate);
    private static readonly float LimiterRelease = 1 - MathF.Exp(-1f / (0.1f * SampleRate));

    private readonly App app;
    private readonly Voice[] voices = new Voice[VoiceCount];
    private long played;
    private volatile bool paused;

    // The sound thread's own state.
    private float listenerGain = 1;
    private float limiterGain = 1;

    public AudioSystem(App app)
    {
        this.app = app;
        for (var i = 0; i < voices.Length; i++) voices[i] = new Voice();
    }

    /// <summary>The audio system of <paramref name="app"/>, made on first use.</summary>
    public static AudioSystem For(App app) => app.Service(static a => new AudioSystem(a));

    public AudioMixer Mixer { get; } = new();

    /// <summary>Raised on the main thread with each clip that starts to play, one-shots included: what a tool or a
    /// test hears.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Holds every voice where it is, with a short fade, until cleared. Pausing the app does the same.</summary>
    public bool Paused
    {
        get => paused;
        set => paused = value;
    }

    /// <summary>Voices taken as the main thread sees them: a voice is let go once the sound thread has finished it.</summary>
    public int PlayingVoiceCount
    {
        get
        {
            var count = 0;
            foreach (var v in voices)
                if (!v.IsFree) count++;
            return count;
        }
    }

    /// <summary>
    /// Writes the next <c>output.Length / 2</c> frames of the mix into <paramref name="output"/>, left and right in
    /// turn, replacing what was there. Call it from one thread at a time: the speakers' thread, or a test.
    /// </summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output.Length / Channels;
        if (frames == 0) return;
        var hold = paused || app.IsPaused;
        var gains = Mixer.Gains;
        var silent = hold && listenerGain == 0;
        foreach (var v in voices)
        {
            if (!Take(v)) continue;
            if (silent) { if (v.stopGen == v.seenGen) Finish(v); }
            else Render(v, output, frames, Volatile.Read(ref gains[v.group]));
        }
        if (!silent) Limit(output, frames, hold);
    }

    internal int Play(AudioSource owner, AudioClip clip, float volume, float scale, float pitch, bool loop,
        AudioMixerGroup? group, double startFrame, bool oneShot)
    {
        clip.Demand();
        var index = FreeVoice();
        var v = voices[index];
        v.owner = owner;
        v.oneShot = oneShot;
        v.scale = scale;
        v.order = ++played;
        v.clip = clip;
        v.volume = volume * scale;
        v.pitch = pitch;
        v.loop = loop;
        v.group = (group ?? Mixer.Master).Index;
        v.paused = false;
        v.startFrame = startFrame;
        Volatile.Write(ref v.gen, v.gen + 1);
        Started?.Invoke(clip);
        return index;
    }

    /// <summary>Whether voice <paramref name="index"/> still plays the request that gave it to its owner.</summary>
    internal bool Owns(AudioSource owner, int index, int gen)
    {
        var v = voices[index];
        return v.owner == owner && v.gen == gen && !v.IsFree;
    }

    internal int Generation(int index) => voices[index].gen;

    internal double Position(int index) => Volatile.Read(ref voices[index].position);

    internal void Seek(int index, double frame)
    {
        var v = voices[index];
        Volatile.Write(ref v.seekFrame, frame);
        v.seekGen++;
    }

    internal void Stop(AudioSource owner, bool mainVoiceOnly, int mainIndex)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (v.owner != owner || v.IsFree) continue;
            if (mainVoiceOnly && i != mainIndex) continue;
            v.stopGen = v.gen;
            v.owner = null;
        }
    }

    /// <summary>Pushes a source's levels, pitch, looping, pause and group to the voices it owns.</summary>
    internal void Update(AudioSource owner, int mainIndex, bool pause)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (v.owner != owner || v.IsFree) continue;
            v.volume = owner.Volume * v.scale;
            v.pitch = owner.Pitch;
            v.group = (owner.OutputGroup ?? Mixer.Master).Index;
            if (v.oneShot) continue;
            v.loop = owner.Loop;
            if (i == mainIndex) v.paused = pause;
        }
    }

    private int FreeVoice()
    {
        var oldest = 0;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (v.IsFree)
            {
                v.owner = null;
                return i;
            }
            if (v.order < voices[oldest].order) oldest = i;
        }
        return oldest;
    }

    /// <summary>Sound thread: picks up a new request or a seek; false when the voice has nothing to play.</summary>
    private static bool Take(Voice v)
    {
        var gen = Volatile.Read(ref v.gen);
        if (gen != v.seenGen)
        {
            v.seenGen = gen;
            v.seenSeek = v.seekGen;
            v.playing = v.clip;
            v.pos = Math.Clamp(v.startFrame, 0, Math.Max(0, (v.playing?.Frames ?? 0) - 1));
            v.env = 0;
            v.gain = -1;
            v.active = true;
        }
        if (!v.active) return false;
        var seek = v.seekGen;
        if (seek != v.seenSeek)
        {
            v.seenSeek = seek;
            v.pos = Math.Clamp(Volatile.Read(ref v.seekFrame), 0, Math.Max(0, (v.playing?.Frames ?? 0) - 1));
        }
        return true;
    }

    private static void Finish(Voice v)
    {
        v.active = false;
        v.env = 0;
        Volatile.Write(ref v.position, 0);
        Volatile.Write(ref v.doneGen, v.seenGen);
    }

    private static void Render(Voice v, Span<float> output, int frames, float groupGain)
    {
        var clip = v.playing;
        var stopping = v.stopGen == v.seenGen;
        if (clip is null || clip.Frames == 0)
        {
            Finish(v);
            return;
        }
        var data = clip.Data;
        if (data is null)
        {
            // Not rendered yet: the voice waits at its start, unless it is asked to go.
            if (stopping) Finish(v);
            return;
        }
        var target = stopping || v.paused ? 0f : 1f;
        var env = v.env;
        if (env == 0 && target == 0)
        {
            if (stopping) Finish(v);
            return;
        }
        var length = clip.Frames;
        var pitch = Math.Clamp(v.pitch, 0.01f, 8f);
        var loop = v.loop;
        var aim = v.volume * groupGain;
        var gain = v.gain < 0 ? aim : v.gain;
        var step = (aim - gain) / frames;
        var pos = v.pos;
        var ended = false;
        for (var f = 0; f < frames; f++)
        {
            if (env != target)
            {
                env = target > env ? MathF.Min(1, env + FadeInStep) : MathF.Max(0, env - FadeOutStep);
                if (env == 0) break;
            }
            gain += step;
            var i = (int)pos;
            var frac = (float)(pos - i);
            var j = i + 1 < length ? i + 1 : loop ? 0 : -1;
            var l0 = data[2 * i];
            var r0 = data[2 * i + 1];
            var l1 = j < 0 ? 0 : data[2 * j];
            var r1 = j < 0 ? 0 : data[2 * j + 1];
            var g = gain * env;
            output[2 * f] += (l0 + (l1 - l0) * frac) * g;
            output[2 * f + 1] += (r0 + (r1 - r0) * frac) * g;
            pos += pitch;
            if (pos >= length)
            {
                if (!loop)
                {
                    ended = true;
                    break;
                }
                pos %= length;
            }
        }
        v.env = env;
        v.gain = gain;
        v.pos = pos;
        Volatile.Write(ref v.position, pos);
        if (ended || (env == 0 && stopping)) Finish(v);
    }

    /// <summary>Fades the whole mix for a pause, then holds it under the ceiling: the gain drops at once to
    /// what the loudest sample needs and comes back over about a tenth of a second.</summary>
    private void Limit(Span<float> output, int frames, bool hold)
    {
        var listen = listenerGain;
        var limit = limiterGain;
        var aim = hold ? 0f : 1f;
        for (var f = 0; f < frames; f++)
        {
            if (listen != aim) listen = aim > listen ? MathF.Min(1, listen + PauseStep) : MathF.Max(0, listen - PauseStep);
            var l = output[2 * f] * listen;
            var r = output[2 * f + 1] * listen;
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            var need = peak > Ceiling ? Ceiling / peak : 1;
            limit = MathF.Min(need, limit + (1 - limit) * LimiterRelease);
            // The clamp only catches the last bit of rounding in the division.
            output[2 * f] = Math.Clamp(l * limit, -Ceiling, Ceiling);
            output[2 * f + 1] = Math.Clamp(r * limit, -Ceiling, Ceiling);
        }
        listenerGain = listen;
        limiterGain = limit;
    }
}
