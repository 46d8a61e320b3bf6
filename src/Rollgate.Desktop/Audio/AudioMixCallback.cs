namespace Rollgate.Desktop.Audio;

/// <summary>
/// Fills <paramref name="interleaved"/> (cleared to silence beforehand) with the next frames of sound, left and
/// right samples in turn. Called on the sound device's own thread, so it must not touch the scene.
/// </summary>
public delegate void AudioMixCallback(Span<float> interleaved);
