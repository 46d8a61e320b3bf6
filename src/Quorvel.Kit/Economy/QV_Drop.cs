using Rollgate.Engine.Scenes;

namespace Quorvel.Economy;

/// <summary>
/// A collectible on a pooled copy: it has a value, shows the look of the highest state its value reaches, and
/// carries the animations a collector plays on it. What collecting it gives is up to the kind of drop.
/// </summary>
public class QV_Drop : Component
{
    /// <summary>A look shown from a value on.</summary>
    public struct AmountBasedStates
    {
        public float fromValue;
        public SceneObject? obj;
    }

    /// <summary>Where a collector has the drop, so that a copy handed out again while in use is finished first.</summary>
    internal enum DropPhase { Idle, Spawning, Waiting, Collecting, Disappearing, Travelling }

    public float defaultValue;

    /// <summary>Looks by value, in ascending <c>fromValue</c>.</summary>
    public AmountBasedStates[] states = [];

    public QV_DropAnimation? spawnAnimation;
    public QV_DropAnimation? collectAnimation;
    public QV_DropAnimation? despawnAnimation;
    public CallbackList<float> onSetValue = new();

    /// <summary>Lives on the collector's screen canvas: set for a copy with an interface rectangle.</summary>
    public bool screenObject;

    /// <summary>When the drop spawned, and later when its travel began, on the collector's clock.</summary>
    public float timeRec;

    internal DropPhase phase;
    internal bool credited;
    internal bool completed;

    public float Value { get; private set; }

    public bool Pickable { get; set; }

    /// <summary>Its value was credited at spawn.</summary>
    public bool Collected { get; set; }

    public QV_DropAnimation? SpawnAnimation { get => spawnAnimation; set => spawnAnimation = value; }

    public QV_DropAnimation? CollectAnimation { get => collectAnimation; set => collectAnimation = value; }

    public QV_DropAnimation? DespawnAnimation { get => despawnAnimation; set => despawnAnimation = value; }

    /// <summary>Takes <paramref name="value"/> and shows the last state it reaches, or the first when it reaches none.</summary>
    public void SetValue(float value)
    {
        Value = value;
        if (states.Length > 0)
        {
            var pick = 0;
            for (var i = 0; i < states.Length; i++)
            {
                states[i].obj?.SetActive(false);
                if (states[i].fromValue <= value) pick = i;
            }
            states[pick].obj?.SetActive(true);
        }
        onSetValue.Invoke(value);
    }

    /// <summary>The drop is picked: its value is given.</summary>
    public virtual void OnCollect() { }

    /// <summary>The drop's collection is over: it vanished or arrived.</summary>
    public virtual void OnComplete() { }
}
