namespace Rollgate.Engine.Rendering;

/// <summary>An interface quad of a canvas drawn in the world: its corners lie in the canvas's plane, in canvas
/// units, and its material says how it is tested against the depth of the world.</summary>
public readonly record struct WorldQuadDraw(QuadDraw Quad, DepthComparison DepthTest);
