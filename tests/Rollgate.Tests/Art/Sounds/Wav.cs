/*
 * Writes the 44-byte header and then the raw samples in one forward pass, so both size fields are
 * worked out from the span's length before the first byte goes out.
 */
using System.Text;
using Rollgate.Engine.Audio;

namespace Rollgate.Tests.Art.Sounds;

/// <summary>Writes a clip as a 32-bit float WAV file, for listening and for measuring with outside tools.</summary>
internal static class Wav
{
    public static void Write(string path, ReadOnlySpan<float> interleaved)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file, Encoding.ASCII);
        var bytes = interleaved.Length * sizeof(float);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first eight bytes: 4 for WAVE, 24 for the fmt chunk and
        // 8 for the data heading make 36.
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)3);
        w.Write((short)AudioSystem.Channels);
        w.Write(AudioSystem.SampleRate);
        w.Write(AudioSystem.SampleRate * AudioSystem.Channels * sizeof(float));
        w.Write((short)(AudioSystem.Channels * sizeof(float)));
        w.Write((short)32);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (var s in interleaved) w.Write(s);
    }
}
