using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rollgate.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Rollgate.Desktop.Audio;

/// <summary>
/// The default playback device at 48 kHz, stereo, 32-bit float. SDL asks for more sound on its own thread;
/// this pulls that much from the mixer and hands it over.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput
{
    public const int Rate = 48000;
    public const int Stereo = 2;

    private readonly SDL_AudioStream* stream;
    private GCHandle self;
    private float[] buffer = new float[4096];
    private long framesPlayed;

    private SdlAudioOutput(SDL_AudioStream* stream, GCHandle self)
    {
        this.stream = stream;
        this.self = self;
    }

    public bool IsOpen => true;

    public int SampleRate => Rate;

    public int Channels => Stereo;

    public AudioMixCallback? Mixer { get; set; }

    public long FramesPlayed => Interlocked.Read(ref framesPlayed);

    /// <summary>Opens the default device, or hands back silence and says why in the log.</summary>
    public static IAudioOutput Open(Log log)
    {
        AlsaQuiet.Apply();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Info($"No sound: {Reason()} The game plays in silence.");
            return new SilentAudioOutput();
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Stereo, freq = Rate };
        var holder = GCHandle.Alloc(null, GCHandleType.Normal);
        var made = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull, GCHandle.ToIntPtr(holder));
        if (made is null)
        {
            holder.Free();
            log.Info($"No sound device: {Reason()} The game plays in silence.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return new SilentAudioOutput();
        }
        var output = new SdlAudioOutput(made, holder);
        holder.Target = output;
        SDL_ResumeAudioStreamDevice(made);
        log.Info($"Sound plays through {SDL_GetCurrentAudioDriver() ?? "the default driver"} at {Rate} Hz.");
        return output;
    }

    public void SetPaused(bool paused)
    {
        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (!self.IsAllocated) return;
        // Destroying the stream waits for a callback in flight, so the handle is freed only after it.
        SDL_DestroyAudioStream(stream);
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static string Reason()
    {
        var error = SDL_GetError();
        return string.IsNullOrWhiteSpace(error) ? "the device did not open." : error.TrimEnd('.') + ".";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0 || GCHandle.FromIntPtr(userdata).Target is not SdlAudioOutput output) return;
        var samples = additionalBytes / sizeof(float);
        if (output.buffer.Length < samples) output.buffer = new float[samples];
        var span = output.buffer.AsSpan(0, samples);
        span.Clear();
        try { output.Mixer?.Invoke(span); }
        catch (Exception)
        {
            // A mixer fault must not cross into SDL's thread; the frame plays silent instead.
            span.Clear();
        }
        fixed (float* data = span) SDL_PutAudioStreamData(stream, (IntPtr)data, samples * sizeof(float));
        Interlocked.Add(ref output.framesPlayed, samples / Stereo);
    }
}
