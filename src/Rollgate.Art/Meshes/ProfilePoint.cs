using Rollgate.Engine.Maths;

namespace Rollgate.Art.Meshes;

/// <summary>
/// One point of a cross-section: <see cref="Position"/> is (sideways offset, height), <see cref="Normal"/> the
/// surface's normal in that plane, <see cref="Color"/> the surface's colour and <see cref="Side"/> the colour of
/// the wall that a cut end drops below it.
/// </summary>
public readonly record struct ProfilePoint(Vector2 Position, Vector2 Normal, Color Color, Color Side);
