using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Board;

/// <summary>
/// A node's lift, quarter turn and drop, on scaled game time. Taps during the lift add a quarter turn each. The node
/// counts as standing where the turn will bring it to rest from the tap on (<see cref="YawToRest"/>), so a shot
/// fired while it still lifts or turns goes the way the player sees it go.
/// </summary>
public class NodeRotationAnimation : Component
{
    public required NodeRotationSettings settings;
    public float originalPoleYPos;
    public float originalBallYPos;
    public float startRotation;
    private Transform? ballPosition;
    private Transform? polePosition;
    public bool isInAnimation;
    public int rotationOffset;
    public Transform? pole;

    public void Init(Transform _polePosition, Transform? _ballPosition, Transform _pole)
    {
        polePosition = _polePosition;
        ballPosition = _ballPosition;
        pole = _pole;
        originalPoleYPos = _pole.Position.Y;
        if (_ballPosition is not null) originalBallYPos = _ballPosition.Position.Y;
    }

    public void DoAnimation()
    {
        rotationOffset += 90;
        if (isInAnimation || pole is null || polePosition is null) return;
        // A tap during the lift (or the drop) starts the lift again. The lift it replaces must not finish on its
        // own: at a low frame rate the turn can be over by then, and a late finish would start a second turn
        // back to where the node stood.
        ballPosition?.DoKill();
        pole.DoKill();
        ballPosition?.DoMoveY(originalBallYPos + settings.yOffset, settings.moveUpSpeed);
        pole.DoMoveY(originalPoleYPos + settings.yOffset, settings.moveUpSpeed).SetEase(Ease.OutQuad)
            .OnComplete(() => isInAnimation = true);
        startRotation = polePosition.LocalEulerAngles.Y;
    }

    /// <summary>Degrees the turning part has still to turn before it comes to rest: the quarter turns tapped and not
    /// yet shown. Zero once the turn is over, the drop included.</summary>
    public float YawToRest => rotationOffset == 0 || polePosition is null ? 0
        : startRotation + rotationOffset - polePosition.LocalEulerAngles.Y;

    /// <summary>Ends the animation at once: the turning part stands as the taps so far would bring it to rest, and
    /// the pole and the ball spot are down.</summary>
    public void Settle()
    {
        if (polePosition is not null && rotationOffset != 0)
            polePosition.LocalRotation = Angles.FromEuler(0, startRotation + rotationOffset, 0);
        rotationOffset = 0;
        isInAnimation = false;
        if (ballPosition is not null)
        {
            ballPosition.DoKill();
            ballPosition.Position = ballPosition.Position with { Y = originalBallYPos };
        }
        if (pole is not null)
        {
            pole.DoKill();
            pole.Position = pole.Position with { Y = originalPoleYPos };
        }
    }

    public void EndRotation()
    {
        rotationOffset = 0;
        isInAnimation = false;
        ballPosition?.DoMoveY(originalBallYPos, settings.moveUpSpeed);
        pole?.DoMoveY(originalPoleYPos, settings.moveUpSpeed).SetEase(Ease.InQuad);
    }

    protected override void OnEveryFrame()
    {
        if (!isInAnimation || polePosition is null) return;
        var target = Angles.FromEuler(0, startRotation + rotationOffset, 0);
        var t = Math.Clamp(Time.DeltaTime * settings.rotationSpeed, 0, 1);
        var next = Quaternion.Normalize(Quaternion.Lerp(polePosition.LocalRotation, target, t));
        polePosition.LocalRotation = next;
        var dot = Quaternion.Dot(next, target);
        if (dot > 0.9999f || dot <= -0.9999f)
        {
            polePosition.LocalRotation = target;
            EndRotation();
        }
    }
}
