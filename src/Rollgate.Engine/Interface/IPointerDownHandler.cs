namespace Rollgate.Engine.Interface;

/// <summary>Told when a press lands on this object; the nearest such object above the hit takes the press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
