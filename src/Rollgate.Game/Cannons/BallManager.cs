using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Splines;
using Rollgate.Engine.Tweens;
using Rollgate.Skins;
using Rollgate.Utility;

namespace Rollgate.Cannons;

/// <summary>
/// One ball of a cannon: it waits in the cannon, runs along the cannon's spline, settles in the first free
/// pocket or fails, and rolls back into the cannon on undo.
/// </summary>
public sealed class BallManager : Component
{
    public const int RollingBackLayer = 11;
    public const int InCannonLayer = 8;

    public required BallMovement ballMovement;
    public required BallSensor ballSensor;
    public required SphereCollider sphereCollider;
    public required VoidEvent onReachedEnd;

    /// <summary>How the ball that lost the level failed: written by the first ball to fail while the level is in play,
    /// just before its ball-failed event.</summary>
    public required VariableAsset<BallFailure> failure;
    public bool isInUse;
    public bool isInReset;
    public bool isInPocket;
    public Transform? originalParent;
    public required Transform meshParent;
    public required BallsGalleryData galleryData;

    /// <summary>The skin's renderer. A ball waiting in its cannon lies wholly inside the cannon's body, so it is
    /// drawn only from the moment it sets off until it is back inside.</summary>
    private MeshRenderer? skinRenderer;

    public void Init(Spline spline, Action onBallReachedPocket, PusherCell _pusherCell)
    {
        ballMovement.follower.Spline = spline;
        ballMovement.follower.FollowSpeed = ballMovement.ballSpeed.Value;
        ballMovement.Init(spline, _pusherCell, this);
        ballSensor.OnBallEnteredPocketInternal = () =>
        {
            isInPocket = true;
            ballMovement.StopMove();
            onBallReachedPocket();
        };
    }

    public void StartMoveBall()
    {
        sphereCollider.Enabled = true;
        isInUse = true;
        ShowSkin();
        ballMovement.StartMove();
    }

    public void ResetBall(Action onBallReset)
    {
        // A settle still under way would park the ball under the pocket after it has left.
        Transform.DoKill();
        ballSensor.StopSettling();
        Transform.SetParent(originalParent, keepWorld: true);
        isInReset = true;
        SceneObject.Layer = RollingBackLayer;
        ballSensor.ResetSensor();
        void Finished()
        {
            isInUse = false;
            isInReset = false;
            isInPocket = false;
            sphereCollider.Enabled = false;
            SceneObject.Layer = InCannonLayer;
            ShowSkin();
            onBallReset();
        }
        // A ball that never left the cannon has no way back to roll: it is back at once.
        if (!isInUse || ballMovement.follower.Percent <= 0)
        {
            ballMovement.StopMove();
            ballMovement.follower.SetPercent(0);
            Finished();
            return;
        }
        ballMovement.ResetMovement(Finished);
    }

    public void BallReachedClosePath(BallFailure why)
    {
        ballMovement.StopMove();
        RecordFailure(why);
        onReachedEnd.Raise();
    }

    /// <summary>Notes how this ball failed, when it is the one that ends the level.</summary>
    public void RecordFailure(BallFailure why)
    {
        if (ballMovement.isGamePlayStarted.Value) failure.Value = why;
    }

    public void EnableCollider() => sphereCollider.Enabled = true;

    /// <summary>The ball's own cannon cell: the nearest among the parents of the spline it follows.</summary>
    public PusherCell? GetCannon() => ballMovement.follower.Spline?.GetComponentInParent<PusherCell>();

    private void ShowSkin()
    {
        if (skinRenderer is not null) skinRenderer.Visible = isInUse;
    }

    public void OnBallReachedBegin() => ballSensor.ResetSensor();

    protected override void OnFirstFrame()
    {
        if (galleryData.GetCurrentBall() is { } skin)
        {
            var model = SceneObjectUtils.Instantiate(skin);
            model.Transform.SetParent(meshParent, keepWorld: false);
            skinRenderer = model.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        }
        ShowSkin();
        originalParent = Transform.Parent;
        sphereCollider.Enabled = false;
    }
}
