namespace Rollgate.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting through the next physics step: the change is force / mass × step.</summary>
    Force,
    /// <summary>An acceleration acting through the next physics step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A blow, applied at once: the velocity changes by impulse / mass.</summary>
    Impulse,
    /// <summary>A change of velocity, applied at once, whatever the mass.</summary>
    VelocityChange,
}
