using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// A view of the world from its object's transform, looking along +Z. The projection is left-handed and maps
/// depth to [0, 1]; the desktop renderer converts to its own convention. The active camera with the highest
/// <see cref="Depth"/> is the main one.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 29;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 200;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Depth { get; set; }

    /// <summary>The sky behind everything: top and bottom of a vertical gradient.</summary>
    public Color BackgroundTop { get; set; } = Color.Hex(0x5BC8F5);

    public Color BackgroundBottom { get; set; } = Color.Hex(0x3C74E0);

    /// <summary>Screen pixels that this camera draws to; the whole screen by default.</summary>
    public Interface.Rect? PixelRect { get; set; }

    public float Aspect => PixelRect is { } r ? r.Width / Math.Max(1, r.Height) : App.Screen.Aspect;

    public Interface.Rect ScreenRect => PixelRect ?? new Interface.Rect(0, 0, App.Screen.Width, App.Screen.Height);

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var n = NearClip;
            var f = FarClip;
            if (Orthographic)
            {
                var h = OrthographicSize;
                var w = h * Aspect;
                return new Matrix4x4(1 / w, 0, 0, 0, 0, 1 / h, 0, 0, 0, 0, 1 / (f - n), 0, 0, 0, -n / (f - n), 1);
            }
            var y = 1 / MathF.Tan(FieldOfView * Angles.Deg2Rad / 2);
            var x = y / Aspect;
            return new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, f / (f - n), 1, 0, 0, -n * f / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>The screen point in pixels (origin bottom left) where <paramref name="world"/> shows, with its
    /// distance in front of the camera as Z (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var depth = Vector3.Transform(world, ViewMatrix).Z;
        if (MathF.Abs(clip.W) < 1e-8f) return new Vector3(0, 0, depth);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        var r = ScreenRect;
        return new Vector3(r.X + (ndc.X + 1) / 2 * r.Width, r.Y + (ndc.Y + 1) / 2 * r.Height, depth);
    }

    /// <summary>The viewport point: (0, 0) bottom left to (1, 1) top right, Z the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var r = ScreenRect;
        return new Vector3((s.X - r.X) / r.Width, (s.Y - r.Y) / r.Height, s.Z);
    }

    /// <summary>The ray from the camera through a screen point in pixels (origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = ScreenRect;
        var ndc = new Vector2((screen.X - r.X) / r.Width * 2 - 1, (screen.Y - r.Y) / r.Height * 2 - 1);
        if (!Matrix4x4.Invert(ViewProjection, out var inverse)) return new Ray(Transform.Position, Transform.Forward);
        var near = Vector4.Transform(new Vector4(ndc, 0, 1), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), inverse);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }

    /// <summary>The world point at <paramref name="distance"/> in front of the camera under a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float distance)
    {
        var ray = ScreenPointToRay(screen);
        var along = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.GetPoint(along <= 1e-6f ? distance : distance / along);
    }

    /// <summary>The six planes of the view, pointing inwards: a point p is inside when Dot(normal, p) + d ≥ 0 for all.</summary>
    public void GetFrustumPlanes(Span<Plane> planes)
    {
        var m = ViewProjection;
        planes[0] = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        planes[1] = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        planes[2] = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        planes[3] = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        planes[4] = Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43));
        planes[5] = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    /// <summary>The main camera of <paramref name="app"/>, or null when none is active.</summary>
    public static Camera? Main(App app) => app.Service(static a => new RenderSystem(a)).MainCamera;

    protected override void OnActivated() => App.Service(static a => new RenderSystem(a)).Add(this);

    protected override void OnDeactivated() => App.Service(static a => new RenderSystem(a)).Remove(this);
}
