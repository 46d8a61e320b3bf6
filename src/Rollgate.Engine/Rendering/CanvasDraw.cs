namespace Rollgate.Engine.Rendering;

/// <summary>
/// A canvas drawn in the world for one frame: <see cref="Count"/> quads of <see cref="DrawList.WorldQuads"/> from
/// <see cref="First"/>, in drawing order, placed by <see cref="World"/> (canvas units in its plane to the world).
/// It is sorted with the world's transparent meshes, whole, by the distance of <see cref="Centre"/>.
/// </summary>
public readonly record struct CanvasDraw(Matrix4x4 World, Vector3 Centre, int First, int Count);
