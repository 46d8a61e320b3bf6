namespace Rollgate.Engine.Interface;

/// <summary>Told at the press, before any movement, when this object would take a drag that may follow.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData pointer);
}
