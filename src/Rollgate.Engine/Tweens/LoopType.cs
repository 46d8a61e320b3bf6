namespace Rollgate.Engine.Tweens;

/// <summary>How a tween with several loops plays the second and later ones.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Every other loop plays backwards, so an even number of loops ends where it began.</summary>
    Yoyo,

    /// <summary>Each loop starts where the previous one ended and moves on by the same change.
    /// A sequence plays it as <see cref="Restart"/>.</summary>
    Incremental,
}
