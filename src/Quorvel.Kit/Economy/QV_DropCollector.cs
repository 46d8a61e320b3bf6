using Quorvel.Utility;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Economy;

/// <summary>
/// Serves drop requests: takes a copy from the request's pool, places it and plays its spawn animation, lets the
/// player pick it (at once, by a tap, by bringing a collector near, or after a delay), then lets it vanish or
/// fly to a target before it goes back to its pool. A copy that the pool hands out again while this collector
/// still has it in hand is finished first: its value is credited once, its collection completed, and it leaves
/// every list before it is placed anew.
/// </summary>
public sealed class QV_DropCollector : Component
{
    public enum CollectMode { Automatic = 0, Tap = 1, Proximity = 2 }

    public enum DelayBehavior { None = 0, CollectAfterDelay = 1, DisappearAfterDelay = 2 }

    public enum OnCollectBehavior { Disappear = 0, TravelToTarget = 1, Custom = 2 }

    /// <summary>Where a travelling drop started, and where a target on screen stands.</summary>
    public struct TravelData
    {
        public bool screenTarget;
        public Vector3 startPosition;
        public Vector3 tgtScreenPos;
    }

    public QV_DropSpawnDataEvent? spawnRequestListener;
    public QV_DropEvent? onDropCollectedEvent;
    public bool useUnscaledTime;
    public CollectMode collectMode = CollectMode.Automatic;
    public bool instantlyCollect;
    public QV_FloatAssetReference screenPercentageCollectRadius = new(0.05f);
    public QV_FloatAssetReference collectRadius = new(0.5f);
    public QV_SceneObjectAssetReference collector = new();
    public DelayBehavior delayBehavior = DelayBehavior.None;
    public QV_FloatAssetReference delay = new(1);
    public OnCollectBehavior onCollectBehavior = OnCollectBehavior.Disappear;
    public QV_SceneObjectAssetReference travelTarget = new();
    public QV_FloatAssetReference travelTime = new(0.8f);
    public CallbackList<QV_Drop> onCollected = new();
    public bool pickableDuringSpawnAnimation = true;
    public bool pickableDuringDespawnAnimation = true;
    public Canvas? canvas;
    public List<QV_Drop> drops = [];
    public Camera? cam;
    public QV_DropEvent? onEndTravelEvent;
    public List<QV_Drop> collected = [];
    public List<TravelData> travelData = [];

    /// <summary>The collector's clock: real seconds since start, or scaled game time.</summary>
    private float Now => useUnscaledTime ? Time.UnscaledTime : Time.Time;

    public void SpawnNew(QV_DropSpawnData data)
    {
        if (data.dropPool?.Get() is not { } copy) return;
        if (copy.GetComponent<QV_Drop>() is not { } drop)
        {
            App.Log.Warning($"Drop collector '{Name}': the pool '{data.dropPool}' makes copies without a drop.");
            return;
        }
        Finish(drop);
        if (copy.Transform is RectTransform)
        {
            drop.screenObject = true;
            if (canvas.Exists()) copy.Transform.SetParent(canvas.Transform, keepWorld: false);
        }
        copy.Transform.Position = data.position;
        drop.SetValue(data.value);
        drop.timeRec = Now;
        drop.credited = drop.completed = false;
        drop.Collected = collectMode == CollectMode.Automatic && instantlyCollect;
        if (drop.Collected) Credit(drop);
        if (drop.spawnAnimation.Exists())
        {
            drop.Pickable = pickableDuringSpawnAnimation;
            drop.phase = QV_Drop.DropPhase.Spawning;
            Play(drop.spawnAnimation, drop, () => FollowUp(drop));
        }
        else FollowUp(drop);
    }

    public void Collect(QV_Drop drop)
    {
        drops.Remove(drop);
        drop.Pickable = false;
        Credit(drop);
        if (!drop.collectAnimation.Exists())
        {
            CompleteCollect(drop);
            return;
        }
        drop.StopAllRoutines();
        drop.phase = QV_Drop.DropPhase.Collecting;
        Play(drop.collectAnimation, drop, () => CompleteCollect(drop));
    }

    /// <summary>Lets a waiting drop vanish without giving anything.</summary>
    public void MakeDisappear(QV_Drop drop)
    {
        drops.Remove(drop);
        drop.Pickable = drop.Pickable && pickableDuringDespawnAnimation;
        if (!drop.despawnAnimation.Exists())
        {
            CompleteDisappear(drop);
            return;
        }
        drop.StopAllRoutines();
        drop.phase = QV_Drop.DropPhase.Disappearing;
        Play(drop.despawnAnimation, drop, () => CompleteDisappear(drop));
    }

    /// <summary>Whether <paramref name="screenPosition"/> lies within the tap radius of the drop on screen.</summary>
    public bool CheckTap(QV_Drop drop, Vector2 screenPosition, Camera? camera)
    {
        var position = drop.Transform.Position;
        Vector2 onScreen;
        if (drop.screenObject) onScreen = new Vector2(position.X, position.Y);
        else if (camera.Exists())
        {
            var p = camera.WorldToScreenPoint(position);
            onScreen = new Vector2(p.X, p.Y);
        }
        else return false;
        var radius = screenPercentageCollectRadius.Value * App.Screen.Width;
        return Vector2.DistanceSquared(onScreen, screenPosition) < radius * radius;
    }

    public bool CheckProximity(QV_Drop drop, Vector3 collectorPosition)
    {
        var r = collectRadius.Value;
        return Vector3.DistanceSquared(drop.Transform.Position, collectorPosition) < r * r;
    }

    public void CompleteCollect(QV_Drop drop)
    {
        onDropCollectedEvent?.Raise(drop);
        switch (onCollectBehavior)
        {
            case OnCollectBehavior.Disappear:
                Complete(drop);
                MakeDisappear(drop);
                break;
            case OnCollectBehavior.TravelToTarget:
                BeginTravel(drop);
                break;
            default:
                drop.phase = QV_Drop.DropPhase.Idle;
                onCollected.Invoke(drop);
                break;
        }
    }

    public void BeginTravel(QV_Drop drop)
    {
        drop.timeRec = Now;
        drop.phase = QV_Drop.DropPhase.Travelling;
        var data = new TravelData { startPosition = drop.Transform.Position };
        if (travelTarget.Value is { } target && target.Exists() && target.Transform is RectTransform rect)
        {
            var centre = rect.ScreenBounds.Center;
            var depth = cam.Exists() ? cam.WorldToScreenPoint(drop.Transform.Position).Z : 0;
            data.screenTarget = true;
            data.tgtScreenPos = new Vector3(centre, depth);
        }
        collected.Add(drop);
        travelData.Add(data);
    }

    /// <summary>Moves travelling drop <paramref name="index"/>: straight across, on a curve up or down, shrinking
    /// away over the last tenth; at the end it completes and goes back to its pool.</summary>
    public void DoTravel(int index, float now, float speedFactor)
    {
        var drop = collected[index];
        var data = travelData[index];
        if (travelTarget.Value is not { } target || !target.Exists()) return;
        var goal = target.Transform.Position;
        if (data.screenTarget != drop.screenObject && cam.Exists())
        {
            goal = data.screenTarget
                ? cam.ScreenToWorldPoint(new Vector2(data.tgtScreenPos.X, data.tgtScreenPos.Y), data.tgtScreenPos.Z)
                : cam.WorldToScreenPoint(goal) with { Z = data.startPosition.Z };
        }
        var t = (now - drop.timeRec) * speedFactor;
        var across = Math.Clamp(t, 0, 1);
        var start = data.startPosition;
        drop.Transform.Position = new Vector3(start.X + (goal.X - start.X) * across,
            start.Y + (goal.Y - start.Y) * Math.Min(t * t, 1), start.Z + (goal.Z - start.Z) * across);
        if (t > 0.9f) drop.Transform.LocalScale = new Vector3(1 - Math.Clamp((t - 0.9f) * 10, 0, 1));
        if (t < 1) return;
        collected.RemoveAt(index);
        travelData.RemoveAt(index);
        Complete(drop);
        onEndTravelEvent?.Raise(drop);
        CompleteDisappear(drop);
        drop.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Puts the drop back in its pool by deactivating it.</summary>
    public static void CompleteDisappear(QV_Drop drop)
    {
        drop.phase = QV_Drop.DropPhase.Idle;
        drop.SceneObject.SetActive(false);
    }

    protected override void OnActivated()
    {
        cam = Camera.Main(App);
        if (spawnRequestListener.Exists()) spawnRequestListener.SubscribeWithoutReplay(SpawnNew);
    }

    protected override void OnDeactivated() => spawnRequestListener?.Unsubscribe(SpawnNew);

    protected override void OnEveryFrame()
    {
        var now = Now;
        switch (collectMode)
        {
            case CollectMode.Proximity when collector.Value is { } near && near.Exists():
                var at = near.Transform.Position;
                for (var i = drops.Count - 1; i >= 0; i--)
                    if (i < drops.Count && drops[i].Pickable && CheckProximity(drops[i], at)) Collect(drops[i]);
                break;
            case CollectMode.Tap when drops.Count > 0 && App.Pointer.TouchCount > 0:
                var touches = QV_InputHelper.GetTouches();
                if (touches.Count == 0) break;
                var p = touches[0].Position;
                for (var i = drops.Count - 1; i >= 0; i--)
                {
                    if (i >= drops.Count || !drops[i].Pickable || !CheckTap(drops[i], p, cam)) continue;
                    Collect(drops[i]);
                    QV_InputHelper.MarkUsed();
                }
                break;
        }
        if (delayBehavior != DelayBehavior.None)
        {
            var wait = delay.Value;
            for (var i = drops.Count - 1; i >= 0; i--)
            {
                if (i >= drops.Count || now - drops[i].timeRec <= wait) continue;
                if (delayBehavior == DelayBehavior.DisappearAfterDelay) MakeDisappear(drops[i]);
                else Collect(drops[i]);
            }
        }
        if (onCollectBehavior != OnCollectBehavior.TravelToTarget || !travelTarget.Value.Exists()) return;
        var time = travelTime.Value;
        var k = time <= 0 ? 10000 : 1 / time;
        for (var i = collected.Count - 1; i >= 0; i--)
            if (i < collected.Count) DoTravel(i, now, k);
    }

    private void FollowUp(QV_Drop drop)
    {
        drop.Pickable = true;
        if (collectMode == CollectMode.Automatic && delayBehavior == DelayBehavior.None)
        {
            Collect(drop);
            return;
        }
        drop.phase = QV_Drop.DropPhase.Waiting;
        drops.Add(drop);
    }

    private void Play(QV_DropAnimation animation, QV_Drop drop, Action then)
    {
        // A drop that is not in play cannot host its animation; it moves on at once instead of hanging.
        if (drop.IsActiveAndEnabled) animation.PlayRoutine(drop, drop, useUnscaledTime, then);
        else then();
    }

    private static void Credit(QV_Drop drop)
    {
        if (drop.credited) return;
        drop.credited = true;
        drop.OnCollect();
    }

    private void Complete(QV_Drop drop)
    {
        if (drop.completed) return;
        drop.completed = true;
        drop.OnComplete();
    }

    /// <summary>Brings a drop that this collector still has in hand to its end before the copy is used again.</summary>
    private void Finish(QV_Drop drop)
    {
        var phase = drop.phase;
        if (phase == QV_Drop.DropPhase.Idle) return;
        drop.phase = QV_Drop.DropPhase.Idle;
        drop.StopAllRoutines();
        drops.Remove(drop);
        var travelling = collected.IndexOf(drop);
        if (travelling >= 0)
        {
            collected.RemoveAt(travelling);
            travelData.RemoveAt(travelling);
        }
        drop.Transform.LocalScale = Vector3.One;
        // A drop that was let go to vanish gave nothing and gives nothing now.
        if (phase == QV_Drop.DropPhase.Disappearing) return;
        Credit(drop);
        if (onCollectBehavior != OnCollectBehavior.Custom) Complete(drop);
    }
}
