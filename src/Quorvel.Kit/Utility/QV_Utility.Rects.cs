using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

public static partial class QV_Utility
{
    /// <summary>A point in the rectangle grown by <paramref name="e"/> on every side, edges included.</summary>
    public static Vector2 RandomPosition(this Rect rect, float e = 0)
    {
        var random = App.Current.Random;
        return new Vector2(random.Range(rect.X - e, rect.X + rect.Width + e),
            random.Range(rect.Y - e, rect.Y + rect.Height + e));
    }

    /// <summary>A rectangle of the given size, cut to fit, placed at random inside <paramref name="rect"/>.</summary>
    public static Rect RandomSubRect(this Rect rect, float width, float height)
    {
        var random = App.Current.Random;
        var w = MathF.Min(width, rect.Width);
        var h = MathF.Min(height, rect.Height);
        var x = random.Range(rect.X + w / 2, rect.X + rect.Width - w / 2) - w / 2;
        var y = random.Range(rect.Y + h / 2, rect.Y + rect.Height - h / 2) - h / 2;
        return new Rect(x, y, w, h);
    }

    public static Vector2 Clamp2(this Rect rect, Vector2 position, float e = 0) =>
        new(Math.Clamp(position.X, rect.X - e, rect.X + rect.Width + e),
            Math.Clamp(position.Y, rect.Y - e, rect.Y + rect.Height + e));

    /// <summary>As <see cref="Clamp2"/> on x and y; z is kept.</summary>
    public static Vector3 Clamp3(this Rect rect, Vector3 position, float e = 0)
    {
        var xy = rect.Clamp2(new Vector2(position.X, position.Y), e);
        return new Vector3(xy.X, xy.Y, position.Z);
    }

    public static Rect Extend(this Rect rect, float e) =>
        new(rect.X - e, rect.Y - e, rect.Width + 2 * e, rect.Height + 2 * e);

    /// <summary>Whether the point lies strictly inside the rectangle shrunk by <paramref name="e"/>; edges are outside.</summary>
    public static bool Contains(this Rect rect, Vector2 position, float e) =>
        position.X > rect.X + e && position.X < rect.X + rect.Width - e &&
        position.Y > rect.Y + e && position.Y < rect.Y + rect.Height - e;

    /// <summary>The corners: bottom left, bottom right, top right, top left.</summary>
    public static Vector2[] GetCornerPoints(this Rect rect) =>
        [rect.Min, new(rect.X + rect.Width, rect.Y), rect.Max, new(rect.X, rect.Y + rect.Height)];

    public static Vector2 RandomOnUnitCircle()
    {
        var angle = App.Current.Random.Range(0f, 6.2831855f);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    public static int RandomSign() => App.Current.Random.Value < 0.5f ? -1 : 1;

    public static bool RandomBool() => App.Current.Random.Value < 0.5f;

    /// <summary>An element at random; the default value for a missing or empty list, and no draw for a
    /// single element.</summary>
    public static T RandomElement<T>(this List<T>? list) =>
        list is null || list.Count == 0 ? default!
        : list.Count == 1 ? list[0]
        : list[App.Current.Random.Range(0, list.Count)];

    public static T RandomElement<T>(this T[]? array) =>
        array is null || array.Length == 0 ? default!
        : array.Length == 1 ? array[0]
        : array[App.Current.Random.Range(0, array.Length)];
}
