namespace Rollgate.Engine.Scenes;

/// <summary>The stages of a frame that engine systems hook into, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>After the pointer state is read, before any component: the interface layer takes its presses here.</summary>
    Pointer,
    /// <summary>Inside each fixed step, after the components' physics callbacks.</summary>
    PhysicsStep,
    /// <summary>After routines and delayed calls: tweens.</summary>
    Animation,
    /// <summary>After the late components: the camera rig.</summary>
    Camera,
    /// <summary>After destroys and scene loads: what the frame shows is gathered.</summary>
    Draw,
}
