using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Interface;

/// <summary>
/// What an interface graphic is drawn with beyond its own sprite and colour: on a canvas drawn in the world, how
/// its pixels are tested against the world's depth. A screen canvas lies over everything and tests nothing.
/// Graphics share the interface's default material until one is given; <see cref="Instantiate"/> makes a copy to change.
/// </summary>
public sealed class InterfaceMaterial(string name)
{
    public string Name { get; } = name;

    /// <summary>The default lets the world cover a canvas that stands behind it; <see cref="DepthComparison.Always"/>
    /// draws the canvas over the world in front of it.</summary>
    public DepthComparison DepthTest { get; set; } = DepthComparison.LessEqual;

    public InterfaceMaterial Instantiate() => new(Name + " (Instance)") { DepthTest = DepthTest };
}
