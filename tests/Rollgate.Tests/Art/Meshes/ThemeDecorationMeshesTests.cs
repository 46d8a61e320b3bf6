/*
 * Holds the decoration of every theme to limits on size, height and triangle count, building the
 * meshes straight from ThemeDecorationMeshes. A second test goes through MeshLibrary to check that
 * styles get different names and that repeated requests share one mesh.
 */
using Rollgate.Art.Meshes;

namespace Rollgate.Tests.Art.Meshes;

public sealed class ThemeDecorationMeshesTests
{
    /// <summary>
    /// Read from the enum, so a newly added style is tested without touching this list.
    /// </summary>
    public static TheoryData<DecorationStyle> Styles => new(Enum.GetValues<DecorationStyle>());

    [Theory, MemberData(nameof(Styles))]
    public void Every_style_stays_low_and_well_inside_its_cell(DecorationStyle style)
    {
        for (var variant = 0; variant < 8; variant++)
        {
            foreach (var mesh in new[] { ThemeDecorationMeshes.Large(style, variant), ThemeDecorationMeshes.Small(style, variant) })
            {
                Assert.True(mesh.TriangleCount is > 0 and < 700, $"{mesh.Name}: {mesh.TriangleCount} triangles");
                // Jittered by up to 0.2 and turned, it must still keep inside its own cell.
                var reach = Math.Max(Math.Max(-mesh.BoundsMin.X, mesh.BoundsMax.X), Math.Max(-mesh.BoundsMin.Z, mesh.BoundsMax.Z));
                // A reach of 0.3 plus a jitter of 0.2 comes to 0.5, the distance from a cell's
                // centre to its edge.
                Assert.True(reach <= 0.3f, $"{mesh.Name} reaches {reach}");
                Assert.InRange(mesh.BoundsMax.Y, 0.01f, BoardMetrics.CannonHeight);
                // Half buried is fine; through the slab's underside is not.
                Assert.True(mesh.BoundsMin.Y > -BoardMetrics.SlabThickness / 4, $"{mesh.Name} sinks to {mesh.BoundsMin.Y}");
            }
        }
    }

    [Fact]
    public void The_styles_are_drawn_apart_and_the_same_variant_is_the_same_mesh()
    {
        var library = new MeshLibrary();
        var names = Enum.GetValues<DecorationStyle>().Select(s => library.Decoration(s, false, 3).Name).ToList();
        // A name shared by two styles would make the distinct count fall short.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Same(library.Decoration(DecorationStyle.Ice, true, 2), library.Decoration(DecorationStyle.Ice, true, 2));
    }
}
