namespace Rollgate.Engine.Interface;

/// <summary>Told when the press that this object took is released, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
