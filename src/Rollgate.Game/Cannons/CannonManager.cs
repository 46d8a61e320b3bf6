using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Splines;
using Rollgate.Engine.Timing;
using Rollgate.Utility;

namespace Rollgate.Cannons;

/// <summary>
/// The cannon: it owns its balls for the whole level and fires once. A tap walks the path, announces the shot
/// and releases the balls along the spline, the first 0.2 s after the tap and then one every
/// <see cref="delayBetweenEachBall"/> seconds; undo rolls them back.
/// </summary>
public sealed class CannonManager : Component
{
    public required Template ball;
    public required Transform parent;
    public required PusherCell pusherData;
    public required VariableAsset<float> delayBetweenEachBall;
    public required Spline pathSpline;
    public required CannonAnimationManager animationManager;
    public List<BallManager> ballManagers = [];
    public required VariableAsset<bool> isCannonInAction;
    public required VoidEvent OnTap;
    public int numberBallsReachedPocket;
    public required EventAsset<CannonManager> OnCannonPushBalls;
    public bool alreadyUsed;
    public required VoidEvent onBallStartMove;
    public required MeshRenderer skinRenderer;
    public Material? cannonMaterial;
    public WorldText? count;
    private Routine? release;
    private const float LookSeconds = 1;
    private float lookFrom, lookTo, lookTime;
    private bool looking;

    /// <summary>The count's colour on the spent look; the ready look is the colour the label had before the first shot.</summary>
    public static readonly Color SpentCountColor = new(0.5f, 0.5f, 0.5f);
    private Color readyCountColor = Color.White;

    /// <summary>The fire action, bound to the cannon's tap.</summary>
    public void StartInstantiate()
    {
        // A cannon whose balls are still rolling back refuses the tap, so no ball is sent out twice.
        if (alreadyUsed || ballManagers.Any(b => b.isInReset)) return;
        OnTap.Raise();
        pusherData.GetPath();
        // The new path is measured now, with the tap, so that the balls setting off along it allocate nothing.
        _ = pathSpline.Length;
        alreadyUsed = true;
        OnCannonPushBalls.Raise(this);
        isCannonInAction.Value = true;
        animationManager.OnClick();
        release = StartRoutine(InstantiateBallsProcess());
        CancelInvoke(ChangeCannonActive);
        Invoke(ChangeCannonActive, 1f);
    }

    /// <summary>Takes the shot back: nodes turned to fit the path again, balls rolled back into the cannon.</summary>
    public void ResetCannon()
    {
        // Nothing of the old shot may go on: no ball still to be released, no settle still under way.
        StopRoutine(release);
        release = null;
        pusherData.HandlePathRotation();
        alreadyUsed = false;
        isCannonInAction.Value = true;
        foreach (var b in ballManagers) b.ResetBall(OnBallReset);
        numberBallsReachedPocket = 0;
        CancelInvoke(ChangeCannonActive);
        Invoke(ChangeCannonActive, 0.5f);
    }

    public BallManager InstantiateNewBall()
    {
        var made = SceneObjectUtils.Instantiate(ball);
        made.Transform.SetParent(parent, keepWorld: true);
        made.Transform.LocalPosition = Vector3.Zero;
        var manager = made.GetComponent<BallManager>()!;
        manager.Init(pathSpline, OnBallReachedPocket, pusherData);
        return manager;
    }

    public IEnumerator<Wait> InstantiateBallsProcess()
    {
        yield return Wait.Seconds(0.2);
        foreach (var b in ballManagers)
        {
            StartMoveBall(b);
            onBallStartMove.Raise();
            yield return Wait.Seconds(delayBetweenEachBall.Value);
        }
        release = null;
    }

    public void StartMoveBall(BallManager ballManager) => ballManager.StartMoveBall();

    /// <summary>Fades the cannon's look to spent or back to ready over a second, easing out.</summary>
    public void ChangeCannonActive()
    {
        (lookFrom, lookTo) = alreadyUsed ? (0f, 1f) : (1f, 0f);
        lookTime = 0;
        looking = true;
        if (count is not null) count.Color = alreadyUsed ? SpentCountColor : readyCountColor;
    }

    // The fade is run here each frame rather than by a tween, so that it allocates nothing while balls roll.
    protected override void OnEveryFrame()
    {
        if (!looking) return;
        lookTime += Time.DeltaTime;
        var t = Math.Min(lookTime / LookSeconds, 1);
        cannonMaterial?.SetFloat("_Slider", lookFrom + (lookTo - lookFrom) * (1 - (1 - t) * (1 - t)));
        looking = t < 1;
    }

    public void OnBallReachedPocket()
    {
        numberBallsReachedPocket++;
        if (numberBallsReachedPocket == ballManagers.Count) isCannonInAction.Value = false;
    }

    public void OnBallReset()
    {
        if (ballManagers.Any(b => b.isInUse)) return;
        isCannonInAction.Value = false;
        animationManager.OnResetDone();
    }

    protected override void OnFirstFrame()
    {
        cannonMaterial = skinRenderer.Material;
        // Set from the start, so that the first fade changes the value without adding it.
        cannonMaterial.SetFloat("_Slider", 0);
        SceneObjectUtils.DestroyChildren(parent);
        for (var i = 0; i < pusherData.numberOfBalls; i++) ballManagers.Add(InstantiateNewBall());
        if (count is null) return;
        count.Transform.Rotation = Angles.FromEuler(90, 31, 0);
        readyCountColor = count.Color;
    }
}
