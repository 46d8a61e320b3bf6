namespace Rollgate.Engine.Interface;

/// <summary>Told each frame that a dragged pointer moves; the nearest such object above the press takes the drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
