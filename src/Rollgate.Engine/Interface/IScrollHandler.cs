namespace Rollgate.Engine.Interface;

/// <summary>Told when the wheel turns over this object; the nearest such object above the hit takes it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData pointer);
}
