using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Destroys an object when a scene event says so: <see cref="target"/>, or its own object without one.</summary>
public sealed class DestroyHelper : Component
{
    public SceneObject? target;

    /// <summary>The object destroyed: <see cref="target"/>, which falls back to this helper's own object once it is
    /// empty or gone.</summary>
    public SceneObject Target
    {
        get
        {
            if (!target.Exists()) target = SceneObject;
            return target;
        }
    }

    public new void Destroy() => Target.Destroy();

    /// <summary>Destroys the target after <paramref name="delay"/> seconds of game time, even if this helper is
    /// gone by then.</summary>
    public void DestroyDelayed(float delay) => Target.Destroy(delay);
}
