namespace Rollgate.Engine.Effects;

/// <summary>A number of particles born at once, <see cref="Time"/> seconds into each cycle of the effect.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
