namespace Rollgate.Art.Sounds;

/// <summary>Draws one note onto a cleared strip and gives back how many samples of it the note used.</summary>
internal delegate int Voicing(Span<float> strip);
