using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// A textured quad of the interface, in screen pixels with the origin at the bottom left. Corners run
/// bottom left, bottom right, top right, top left. <see cref="Clip"/> is a scissor rectangle in pixels,
/// or null for none.
/// </summary>
public readonly record struct QuadDraw(
    Texture Texture, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Vector2 UvMin, Vector2 UvMax, Color Color, Rect? Clip);
