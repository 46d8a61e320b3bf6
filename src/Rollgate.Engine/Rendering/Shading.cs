namespace Rollgate.Engine.Rendering;

/// <summary>The ways the renderer can shade a mesh.</summary>
public enum Shading
{
    /// <summary>Sun and sky light with soft shadows.</summary>
    Lit,
    /// <summary>The colour as it is: effects, glows, the sky.</summary>
    Unlit,
}
