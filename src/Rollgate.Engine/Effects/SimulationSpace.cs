namespace Rollgate.Engine.Effects;

/// <summary>Whether live particles follow their effect when it moves.</summary>
public enum SimulationSpace
{
    /// <summary>Particles live in the effect's frame and move with it.</summary>
    Local,
    /// <summary>Particles stay where they were born in the world: a trail behind a moving effect.</summary>
    World,
}
