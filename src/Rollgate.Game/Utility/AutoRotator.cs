using Quorvel.Utility;

namespace Rollgate.Utility;

/// <summary>The game's spinning object: the kit's <see cref="QV_AutoRotator"/> under the game's own name.</summary>
public sealed class AutoRotator : QV_AutoRotator;
