using Rollgate.Engine.Interface;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Making and removing the board's pieces, and where objects show on the screen and the interface.</summary>
public static class SceneObjectUtils
{
    /// <summary>A copy of the template at the root of the active scene, at the template's own place;
    /// in edit mode too.</summary>
    public static SceneObject Instantiate(Template template) => template.Instantiate(App.Current);

    public static T Instantiate<T>(Template<T> template) where T : Component => template.Create(App.Current);

    /// <summary>Destroys the children of <paramref name="parent"/>, last first, while the game plays or the level
    /// editor edits; an app that does neither (a designer's preview) keeps its pieces.</summary>
    public static void DestroyChildren(Transform parent)
    {
        if (!Removes(parent.SceneObject.App)) return;
        for (var i = parent.ChildCount - 1; i >= 0; i--) parent.GetChild(i).SceneObject.Destroy();
    }

    /// <summary>Destroys the object when it exists and the game is playing or being edited.</summary>
    public static void SafeDestroy(SceneObject? o)
    {
        if (o.Exists() && Removes(o.App)) o.Destroy();
    }

    public static void SafeDestroy(Component? c)
    {
        if (c.Exists() && Removes(c.App)) c.Destroy();
    }

    private static bool Removes(App app) => app.IsPlaying || app.IsEditing;

    /// <summary>Everything of the interface layer under the mouse, front first; empty without an interface layer.</summary>
    public static List<SceneObject> GetInterfaceRaycastResults()
    {
        var pointer = App.Current.Pointer;
        var hits = new List<SceneObject>();
        pointer.Raycaster?.Raycast(pointer.MousePosition, hits);
        return hits;
    }

    public static bool IsTappingAUIElement(int layerMask) => false;

    public static bool IsPointerOverUIElement(List<SceneObject> hits, int layerMask) => false;

    /// <summary>Where the object shows in a canvas rectangle centred on the screen, by the main camera's viewport.</summary>
    public static Vector2 GetRectPositionFromWorld(RectTransform canvasRect, SceneObject o)
    {
        if (Camera.Main(o.App) is not { } camera) return Vector2.Zero;
        var viewport = camera.WorldToViewportPoint(o.Transform.Position);
        var size = canvasRect.LocalRect.Size;
        return new Vector2(viewport.X * size.X - size.X / 2, viewport.Y * size.Y - size.Y / 2);
    }

    /// <summary>The object's screen point by the main camera. A point behind the plane one unit in front of the
    /// camera is first brought forward onto it, so that it does not show mirrored.</summary>
    public static Vector2 GetRectPositionFromWorld1(RectTransform canvasRect, SceneObject o)
    {
        if (Camera.Main(o.App) is not { } camera) return Vector2.Zero;
        var forward = camera.Transform.Forward;
        var position = o.Transform.Position;
        var behind = Vector3.Dot(forward, position - (camera.Transform.Position + forward));
        if (behind < 0) position -= forward * behind;
        var screen = camera.WorldToScreenPoint(position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Whether the object's collider lies at least partly in the camera's view. The object must
    /// have a collider.</summary>
    public static bool IsVisible(SceneObject o, Camera camera)
    {
        var collider = o.GetComponent<Collider>() ??
            throw new InvalidOperationException($"'{o.Name}' has no collider to test against the view.");
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        return collider.Bounds.IntersectsPlanes(planes);
    }
}
