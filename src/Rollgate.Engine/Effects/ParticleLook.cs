namespace Rollgate.Engine.Effects;

/// <summary>How each particle is drawn. Every look is one quad of four corners.</summary>
public enum ParticleLook
{
    /// <summary>A quad that faces the camera, turned in the screen's plane by the particle's rotation.</summary>
    Billboard,
    /// <summary>A camera-facing quad drawn out along the particle's motion: a streak, for sparks.</summary>
    Stretched,
    /// <summary>A flat quad that tumbles in the world about its own axis, for confetti; it shows either side and
    /// shades by how squarely it faces the camera.</summary>
    Flake,
}
