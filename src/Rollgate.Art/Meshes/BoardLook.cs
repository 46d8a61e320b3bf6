using Rollgate.Engine.Maths;

namespace Rollgate.Art.Meshes;

/// <summary>
/// The look of a board's world: the sky behind it, the slab's ground, what grows on its empty cells, and the light
/// that falls on it. The pieces keep their colours in every look, so the board reads the same everywhere.
/// </summary>
public sealed record BoardLook(string Name, char Code, Color SkyTop, Color SkyBottom, SlabColors Ground,
    DecorationStyle Decoration, Color Sun, Color SkyLight, Color GroundLight);
