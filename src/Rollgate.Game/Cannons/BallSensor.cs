using Rollgate.Board;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Utility;

namespace Rollgate.Cannons;

/// <summary>
/// Decides a running ball's fate from what it meets: the first free pocket takes it; another ball, a node
/// that refuses its path or another cannon makes it fail.
/// </summary>
public sealed class BallSensor : Component
{
    public required BallMovement ballMovement;
    public required VoidEvent OnBallEnteredPocket;
    public required VoidEvent onBallCollide;
    public Action? OnBallEnteredPocketInternal;
    private PocketManager? pocketManager;
    public BallManager ballManager = null!;
    public required Rigidbody rb;
    public float forceSpeed = 3;
    public VariableAsset<bool>? isGamePlayStarted;
    public required Template vfx;
    private bool isCollided;

    /// <summary>How long a ball takes to glide onto its pocket's mark, easing out, before it rests there.</summary>
    public const float SettleSeconds = 0.2f;

    // The glide is moved here each frame rather than by a tween, so that a landing allocates nothing.
    private Transform? settleTarget;
    private Vector3 settleFrom, settleTo;
    private float settleTime;

    public bool IsSettling => settleTarget is not null;

    /// <summary>Ends a glide under way where the ball stands, without parking it in the pocket.</summary>
    public void StopSettling() => settleTarget = null;

    public void ResetSensor()
    {
        if (pocketManager is null) return;
        pocketManager.ResetPocket();
        pocketManager = null;
    }

    public void PlayCollideVFX(Vector3 dir)
    {
        var effect = SceneObjectUtils.Instantiate(vfx);
        effect.Transform.SetParent(Transform, keepWorld: true);
        effect.Transform.Position = Transform.Position + 0.5f * dir;
    }

    public void TestForce() => rb.AddForce(Transform.Forward * forceSpeed, ForceMode.Impulse);

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == "BallPocket" && other.SceneObject.GetComponentInParent<PocketManager>() is { } pocket) EnterPocket(pocket);
        if (tag == "PathRotator" && other.SceneObject.GetComponent<PathRotatorBase>() is { } node) EnterNode(node);
        if (tag == "Cannon") EnterCannon(other.SceneObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag != "Ball" || isCollided) return;
        isCollided = true;
        onBallCollide.Raise();
        ballManager.BallReachedClosePath(BallFailure.HitBall);
        var dir = Away(Transform.Position, collision.Transform.Position);
        collision.Rigidbody?.AddForce(dir * forceSpeed, ForceMode.Impulse);
        PlayCollideVFX(dir);
    }

    private void EnterPocket(PocketManager pocket)
    {
        pocketManager = pocket;
        pocket.OnBallEnter();
        ballMovement.StopMove();
        settleTarget = pocket.targetPosition;
        settleFrom = Transform.Position;
        settleTo = settleTarget.Position;
        settleTime = 0;
        OnBallEnteredPocket.Raise();
        OnBallEnteredPocketInternal?.Invoke();
        ballManager.sphereCollider.Enabled = false;
    }

    protected override void OnEveryFrame()
    {
        if (settleTarget is not { } target) return;
        settleTime += Time.DeltaTime;
        var t = Math.Min(settleTime / SettleSeconds, 1);
        Transform.Position = Vector3.Lerp(settleFrom, settleTo, 1 - (1 - t) * (1 - t));
        if (t < 1) return;
        settleTarget = null;
        if (ballManager.isInPocket && !ballManager.isInReset) Transform.SetParent(target, keepWorld: true);
    }

    private void EnterNode(PathRotatorBase node)
    {
        if (ballManager.GetCannon() is not { } cannon || ballManager.isInReset) return;
        if (node.CheckGate(cannon, ballManager)) return;
        MeetWall(BallFailure.ClosedNode);
    }

    /// <summary>The ball has run into a wall, a closed node's or the one that ends its path: it stops there, fails,
    /// and bounces back a little.</summary>
    public void MeetWall(BallFailure why)
    {
        rb.Velocity = Vector3.Zero;
        ballManager.BallReachedClosePath(why);
        ballManager.sphereCollider.Enabled = false;
        rb.AddForce(-Transform.Forward * forceSpeed, ForceMode.Impulse);
    }

    private void EnterCannon(SceneObject cannonObject)
    {
        if (ballManager.GetCannon() is { } own && own.SceneObject == cannonObject) return;
        isCollided = true;
        onBallCollide.Raise();
        ballManager.BallReachedClosePath(BallFailure.HitCannon);
        rb.AddForce(-Transform.Forward * forceSpeed, ForceMode.Impulse);
        PlayCollideVFX(Away(cannonObject.Transform.Position, Transform.Position));
    }

    /// <summary>The unit vector from <paramref name="from"/> towards <paramref name="to"/>; zero when they nearly meet.</summary>
    private static Vector3 Away(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
    }
}
