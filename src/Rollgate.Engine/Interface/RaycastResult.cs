using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>One graphic under a screen point. Results come top first: the screen's canvases before those in the world,
/// each by canvas sort order, then last drawn first.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, int Depth)
{
    public SceneObject Object => Graphic.SceneObject;

    public int SortOrder => Canvas.SortOrder;
}
