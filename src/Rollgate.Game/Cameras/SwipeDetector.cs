using Quorvel.Utility;
using Rollgate.Engine.Input;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Cameras;

/// <summary>
/// Reads one-finger swipes as the four screen directions and raises the direction on a shared event. Judged while
/// the finger moves, a long drag raises one swipe for each further <see cref="SWIPE_THRESHOLD"/> it covers; judged
/// on release only, it raises one. A drag as far across as up or down raises nothing.
/// </summary>
public sealed class SwipeDetector : Component
{
    private Vector2 fingerDownPos;
    private Vector2 fingerUpPos;

    public bool detectSwipeAfterRelease;

    /// <summary>The least movement in screen pixels along the main axis that makes a swipe.</summary>
    public float SWIPE_THRESHOLD = 20;

    public EventAsset<Vector2>? onSwipe;

    protected override void OnEveryFrame()
    {
        foreach (var touch in QV_InputHelper.GetTouches())
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    fingerDownPos = fingerUpPos = touch.Position;
                    break;
                case TouchPhase.Moved when !detectSwipeAfterRelease:
                case TouchPhase.Ended:
                    fingerDownPos = touch.Position;
                    CheckSwipe();
                    break;
            }
        }
    }

    private void CheckSwipe()
    {
        var vertical = MathF.Abs(fingerDownPos.Y - fingerUpPos.Y);
        var horizontal = MathF.Abs(fingerDownPos.X - fingerUpPos.X);
        Vector2 direction;
        if (vertical > SWIPE_THRESHOLD && vertical > horizontal)
            direction = fingerDownPos.Y - fingerUpPos.Y > 0 ? new Vector2(0, 1) : new Vector2(0, -1);
        else if (horizontal > SWIPE_THRESHOLD && horizontal > vertical)
            direction = fingerDownPos.X - fingerUpPos.X > 0 ? new Vector2(1, 0) : new Vector2(-1, 0);
        else return;
        onSwipe?.Raise(direction);
        fingerUpPos = fingerDownPos;
    }
}
