namespace Rollgate.Engine.Interface;

/// <summary>Told when a press is released over the same object that took it, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
