using Rollgate.Engine.Input;
using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>
/// The frame's touches for readers that take turns: once one reader marks them used, later readers in the
/// same frame see none. A mark hides the touches of every frame at the same scaled game time, so while the
/// game is paused by a time scale of 0 they stay hidden until game time moves on.
/// </summary>
public static class QV_InputHelper
{
    /// <summary>The scaled game time of the last mark, per app; before any mark no frame counts as marked.</summary>
    private static float lastUsed
    {
        get => Marks(App.Current).lastUsed;
        set => Marks(App.Current).lastUsed = value;
    }

    /// <summary>A new list of this frame's touches, in the engine's order; empty once they are marked used.</summary>
    public static List<Touch> GetTouches()
    {
        var app = App.Current;
        return lastUsed == app.Time.Time ? [] : [.. app.Pointer.Touches];
    }

    /// <summary>The first of this frame's touches, and whether it is over the interface; false when there is none.</summary>
    public static bool GetTouch(out Touch touch, out bool overUI)
    {
        var touches = GetTouches();
        if (touches.Count == 0)
        {
            touch = default;
            overUI = false;
            return false;
        }
        touch = touches[0];
        overUI = IsOverUIObject(touch.Position);
        return true;
    }

    /// <summary>Whether the interface layer has a target at the point; false when it dispatches no input.</summary>
    public static bool IsOverUIObject(Vector2 screenPosition) =>
        App.Current.Pointer.Raycaster?.HitsAnything(screenPosition) ?? false;

    public static void MarkUsed() => lastUsed = App.Current.Time.Time;

    private static Mark Marks(App app) => app.Service(static _ => new Mark());

    private sealed class Mark
    {
        public float lastUsed = float.MinValue;
    }

    /// <summary>Builds a touch record field by field, for synthetic input.</summary>
    public sealed class TouchCreator
    {
        public Touch touch;

        public float DeltaTime { get => touch.DeltaTime; set => touch.DeltaTime = value; }

        public int TapCount { get => touch.TapCount; set => touch.TapCount = value; }

        public TouchPhase Phase { get => touch.Phase; set => touch.Phase = value; }

        public Vector2 DeltaPosition { get => touch.DeltaPosition; set => touch.DeltaPosition = value; }

        public int FingerId { get => touch.FingerId; set => touch.FingerId = value; }

        public Vector2 Position { get => touch.Position; set => touch.Position = value; }

        public Vector2 RawPosition { get => touch.RawPosition; set => touch.RawPosition = value; }

        /// <summary>A copy of the record as it stands.</summary>
        public Touch Get() => touch;
    }
}
