using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Quorvel.UI;

/// <summary>
/// A full-screen image with a hole: a press or release inside the hole is told to <see cref="TappedInside"/> and
/// passes through to what lies below; everything else, and a touch that moves in the hole, the image blocks.
/// </summary>
public sealed class QV_HoledRawImage : RawImage
{
    private int toldFrame = -1;

    public RectTransform? hole;

    /// <summary>Grows the hole, in canvas units.</summary>
    public RectOffset holePadding;

    /// <summary>A press or release landed in the hole; told once a frame however often the pointer is tested.</summary>
    public event Action? TappedInside;

    public bool HoleActive { get; set; } = true;

    public override bool IsRaycastHit(Vector2 screenPoint)
    {
        if (!HoleActive || !PressOrRelease() || !hole.Exists()) return base.IsRaycastHit(screenPoint);
        var r = GetRect();
        if (screenPoint.X < r.X || screenPoint.X >= r.XMax || screenPoint.Y < r.Y || screenPoint.Y >= r.YMax)
            return base.IsRaycastHit(screenPoint);
        if (toldFrame != Time.FrameCount)
        {
            toldFrame = Time.FrameCount;
            TappedInside?.Invoke();
        }
        return false;
    }

    /// <summary>The hole's screen rectangle, padded.</summary>
    public Rect GetRect()
    {
        if (!hole.Exists()) return Rect.Zero;
        var s = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1;
        var size = hole.SizeDelta * s;
        var at = hole.Position;
        var rect = new Rect(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y);
        var p = holePadding;
        return new RectOffset((int)(p.Left * s), (int)(p.Right * s), (int)(p.Top * s), (int)(p.Bottom * s)).Add(rect);
    }

    private bool PressOrRelease()
    {
        var pointer = App.Pointer;
        if (pointer.TouchCount > 0 && pointer.GetTouch(0).Phase is TouchPhase.Began or TouchPhase.Ended) return true;
        return pointer.GetButtonDown(0) || pointer.GetButtonUp(0);
    }
}
