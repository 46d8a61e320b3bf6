using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Rendering;

/// <summary>The camera a frame is seen through.</summary>
public readonly record struct ViewDraw(Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Color Clear,
    Color SkyTop, Color SkyBottom);
