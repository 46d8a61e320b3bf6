using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>Keeps an interface element, anchored at its canvas's centre, over a point of the world as the camera
/// sees it, after every frame's movements.</summary>
public sealed class UIScreenFromWorldTarget : Component
{
    public Transform? target;
    public Vector3 worldOffset;

    /// <summary>Its x and y are added on the canvas.</summary>
    public Vector3 screenOffset;
    public Camera? cam;
    public RectTransform? rect;
    public Canvas? canvas;

    /// <summary>Kept for designers; nothing reads it.</summary>
    public Image? img;

    public void SetTargetSceneObject(SceneObject o) => target = o.Transform;

    public void SetTargetTransform(Transform t) => target = t;

    protected override void OnFirstFrame()
    {
        cam = Camera.Main(App);
        rect = Transform as RectTransform;
        canvas = SceneObject.GetComponentInParent<Canvas>();
    }

    protected override void OnLateFrame()
    {
        if (!target.Exists() || !canvas.Exists() || rect is null || !cam.Exists()) return;
        var p = cam.WorldToScreenPoint(target.Position + worldOffset);
        var pixels = cam.ScreenRect;
        var scale = canvas.ScaleFactor;
        rect.AnchoredPosition = new Vector2((p.X - pixels.Width / 2) / scale + screenOffset.X,
            (p.Y - pixels.Height / 2) / scale + screenOffset.Y);
    }
}
