using Rollgate.Engine.Maths;

namespace Rollgate.Art.Meshes;

/// <summary>A slab's colours: the two cells of its checker and its rim. Each level pack may bring its own.</summary>
public readonly record struct SlabColors(Color Light, Color Dark, Color Rim)
{
    public static SlabColors Meadow => new(Palette.GroundLight, Palette.GroundDark, Palette.Rim);
}
