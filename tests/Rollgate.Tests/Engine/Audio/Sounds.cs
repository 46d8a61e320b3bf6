using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Audio;

/// <summary>Clips with known samples, and a source to play them on.</summary>
internal static class Sounds
{
    public static AudioClip Constant(float value, float seconds)
    {
        var data = new float[(int)(seconds * AudioSystem.SampleRate) * 2];
        Array.Fill(data, value);
        return new AudioClip("constant", data);
    }

    /// <summary>A cosine of a whole number of cycles, so that it loops without a seam, and meets it at its peak.</summary>
    public static AudioClip Sine(float hertz, int cycles, float amplitude)
    {
        var frames = (int)Math.Round(cycles * AudioSystem.SampleRate / hertz);
        var data = new float[frames * 2];
        for (var i = 0; i < frames; i++)
            data[2 * i] = data[2 * i + 1] = amplitude * MathF.Cos(2 * MathF.PI * cycles * i / frames);
        return new AudioClip("sine", data);
    }

    public static AudioSource Source(App app, AudioClip? clip = null, AudioMixerGroup? group = null, bool loop = false)
    {
        var source = app.CreateObject("speaker").Add(new AudioSource { Clip = clip, Loop = loop });
        source.OutputGroup = group;
        return source;
    }

    public static float[] Mix(App app, float seconds)
    {
        var output = new float[(int)(seconds * AudioSystem.SampleRate) * 2];
        AudioSystem.For(app).Mix(output);
        return output;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The largest jump between neighbouring samples of one channel.</summary>
    public static float MaxStep(ReadOnlySpan<float> samples, float previous = 0)
    {
        var step = MathF.Abs(samples[0] - previous);
        for (var i = 2; i < samples.Length; i += 2) step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 2]));
        return step;
    }
}
