namespace Rollgate.Art.Skins;

/// <summary>How a skin's surface takes the light in its pictures.</summary>
public enum SkinFinish
{
    /// <summary>Varnished: a small bright highlight.</summary>
    Glossy,
    /// <summary>A broad soft sheen.</summary>
    Satin,
    /// <summary>No highlight: felt, stone, fur.</summary>
    Matte,
    /// <summary>Reflects a sky and a floor, with a sharp highlight.</summary>
    Metal,
    /// <summary>Lit from inside: little shading and a halo around it.</summary>
    Glow,
}
