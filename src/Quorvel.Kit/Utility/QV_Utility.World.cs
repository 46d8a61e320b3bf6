using System.Text;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

public static partial class QV_Utility
{
    /// <summary>A flag kept in the store as the integer 1 (true) or 0 (false).</summary>
    public static bool StoreGetBool(string key, bool defaultValue) =>
        App.Current.Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>Writes the flag; the store reaches the disk on its own schedule.</summary>
    public static void StoreSetBool(string key, bool value) => App.Current.Store.SetInt(key, value ? 1 : 0);

    /// <summary>Whether bit <paramref name="layer"/> of the layer mask is set.</summary>
    public static bool ContainsLayer(int mask, int layer) => mask == (mask | 1 << layer);

    /// <summary>The number of the highest layer in the mask: for a mask of one layer, that layer.</summary>
    public static int LayerMaskToInt(int mask) => (int)MathF.Log2((uint)mask);

    /// <summary>The world box around every collider; the array must hold at least one.</summary>
    public static Bounds CombineColliderBounds(Collider[] colliders)
    {
        var bounds = colliders[0].Bounds;
        foreach (var c in colliders) bounds.Encapsulate(c.Bounds);
        return bounds;
    }

    /// <summary>The two sphere centres and radius of a capsule cast for <paramref name="controller"/>
    /// standing at <paramref name="origin"/>, scaled with its object.</summary>
    public static void GetCapsuleCastData(CapsuleController controller, Vector3 origin, out Vector3 point1,
        out Vector3 point2, out float radius)
    {
        var scale = controller.Transform.LossyScale;
        radius = controller.Radius * scale.X;
        var h = controller.Height * scale.Y - 2 * radius;
        var center = origin + controller.Center * scale;
        point1 = center - Vector3.UnitY * (h / 2);
        point2 = point1 + Vector3.UnitY * h;
    }

    /// <summary>The speed that throws a body at <paramref name="angle"/> radians over <paramref name="distance"/>,
    /// landing <paramref name="yOffset"/> lower than it starts, under <paramref name="gravity"/>.</summary>
    public static float CalculateLaunchSpeed(float distance, float yOffset, float gravity, float angle) =>
        MathF.Sqrt(gravity) * distance * MathF.Sqrt(1 / MathF.Cos(angle)) /
        MathF.Sqrt(2 * distance * MathF.Sin(angle) + 2 * yOffset * MathF.Cos(angle));

    /// <summary>The width and height of what a perspective camera sees at <paramref name="distance"/>;
    /// an aspect ratio of 0 takes the camera's own.</summary>
    public static Vector2 CalculateViewportWorldSizeAtDistance(Camera camera, float distance, float aspectRatio = 0)
    {
        var height = 2 * distance * MathF.Tan(camera.FieldOfView * 0.5f * Deg2Rad);
        var aspect = aspectRatio == 0 ? camera.Aspect : aspectRatio;
        return new Vector2(aspect * height, height);
    }

    /// <summary>Where a world position seen by <paramref name="camera"/> lies in <paramref name="canvasRect"/>'s
    /// own space, on <paramref name="canvas"/>. Without an interface layer there is no canvas space: zero.</summary>
    public static Vector2 WorldToCanvasPosition(Component canvas, RectTransform canvasRect, Camera camera,
        Vector3 worldPosition)
    {
        var screen = camera.WorldToScreenPoint(worldPosition);
        var raycaster = canvas.App.Pointer.Raycaster;
        return raycaster?.ScreenToCanvasPoint(canvas, canvasRect, new Vector2(screen.X, screen.Y), camera) ?? Vector2.Zero;
    }

    /// <summary>Appends the decimal form of <paramref name="i"/> one digit at a time, without making a string.</summary>
    public static StringBuilder AppendNonAlloc(this StringBuilder builder, int i)
    {
        if (i == 0) return builder.Append(digits[0]);
        if (i < 0) builder.Append('-');
        // The magnitude as unsigned, so that the most negative integer has one too.
        AppendDigits(builder, i < 0 ? 0u - (uint)i : (uint)i);
        return builder;

        static void AppendDigits(StringBuilder builder, uint n)
        {
            if (n >= 10) AppendDigits(builder, n / 10);
            builder.Append(digits[(int)(n % 10)]);
        }
    }
}
