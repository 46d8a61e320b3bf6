using Quorvel.Utility;

namespace Rollgate.Utility;

/// <summary>The game's frame-rate readout: the kit's <see cref="QV_FPSCounter"/> under the game's own name.</summary>
public sealed class FPSCounter : QV_FPSCounter;
