using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Input;

/// <summary>
/// What helpers outside the interface layer may ask of it about a screen point. The interface layer
/// registers one on <see cref="Pointer.Raycaster"/> while it dispatches input; without it nothing is
/// over the interface.
/// </summary>
public interface IInterfaceRaycaster
{
    /// <summary>Whether a ray cast at the point hits any target of the interface layer.</summary>
    bool HitsAnything(Vector2 screenPoint);

    /// <summary>Adds every object that a ray cast at the point hits, front first.</summary>
    void Raycast(Vector2 screenPoint, List<SceneObject> hits);

    /// <summary>The screen point as a local point of <paramref name="rect"/>, which lies on
    /// <paramref name="canvas"/>; the conversion goes through <paramref name="camera"/> unless that
    /// canvas is drawn as a screen overlay.</summary>
    Vector2 ScreenToCanvasPoint(Component canvas, RectTransform rect, Vector2 screenPoint, Camera camera);
}
