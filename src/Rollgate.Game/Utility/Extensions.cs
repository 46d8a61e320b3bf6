using System.Globalization;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Small helpers of the game: chances and weighted picks, nearest objects, timer text, property paths.</summary>
public static class Extensions
{
    /// <summary>True with the probability <paramref name="chance"/> (0 to 1).</summary>
    public static bool GetChance(this float chance) => chance >= App.Current.Random.Range(0f, 1f);

    /// <summary>
    /// The object of <paramref name="list"/> nearest to <paramref name="from"/>, other than
    /// <paramref name="currentNearest"/> and missing objects; of equally near ones, the earlier. Null when none qualifies.
    /// </summary>
    public static SceneObject? FindNearest(this IReadOnlyList<SceneObject?> list, SceneObject? currentNearest,
        Transform from)
    {
        SceneObject? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (!o.Exists() || o == currentNearest) continue;
            var d = Vector3.DistanceSquared(o.Transform.Position, from.Position);
            if (nearest is null || d < best)
            {
                nearest = o;
                best = d;
            }
        }
        return nearest;
    }

    /// <summary>
    /// mm:ss, or hh:mm:ss from an hour on when <paramref name="inHours"/> is set, or dd:hh:mm:ss from a day on
    /// when <paramref name="inDays"/> is set. The leading field counts everything above it (100:00 is 6,000 s).
    /// </summary>
    public static string FormatTimer(this float seconds, bool inDays = false, bool inHours = false)
    {
        var span = TimeSpan.FromSeconds(seconds);
        var c = CultureInfo.InvariantCulture;
        if (inDays && span.TotalDays >= 1)
        {
            return string.Format(c, "{0:00}:{1:00}:{2:00}:{3:00}", (int)Math.Floor(span.TotalDays), span.Hours,
                span.Minutes, span.Seconds);
        }
        if (inHours && span.TotalHours >= 1)
        {
            return string.Format(c, "{0:00}:{1:00}:{2:00}", (int)Math.Floor(span.TotalHours), span.Minutes,
                span.Seconds);
        }
        return string.Format(c, "{0:00}:{1:00}", (int)Math.Floor(span.TotalMinutes), span.Seconds);
    }

    /// <summary>
    /// Follows a path of public field or property names ("a.b.c") from <paramref name="obj"/>. Null as soon as
    /// a name is neither, or a value on the way is null.
    /// </summary>
    public static object? GetPropValue(this object? obj, string path)
    {
        foreach (var name in path.Split('.'))
        {
            if (obj is null) return null;
            var type = obj.GetType();
            if (type.GetField(name) is { } field) obj = field.GetValue(obj);
            else if (type.GetProperty(name) is { } property) obj = property.GetValue(obj);
            else return null;
        }
        return obj;
    }

    /// <summary>The value at the path as a <typeparamref name="T"/>, or the default when there is none.</summary>
    public static T? GetPropValue<T>(this object? obj, string path) =>
        obj.GetPropValue(path) is { } found ? (T)found : default;

    /// <summary>The first direct child with the tag, or null.</summary>
    public static SceneObject? FindChildWithTag(this Transform? parent, string tag)
    {
        if (parent is null) return null;
        foreach (var child in parent.Children)
            if (child.SceneObject.Tag == tag) return child.SceneObject;
        return null;
    }

    /// <summary>An element picked with a probability proportional to its weight; the first when every weight is 0.
    /// The list must not be empty.</summary>
    public static T GetRandomObjectBasedOnWeight<T>(this List<T> list) where T : ChancesBase
    {
        var total = 0;
        foreach (var item in list) total += item.chance;
        var r = App.Current.Random.Range(0, total);
        foreach (var item in list)
        {
            r -= item.chance;
            if (r < 0) return item;
        }
        return list[0];
    }

    /// <summary>The value after <paramref name="value"/> in its enumeration, in ascending order, wrapping from the
    /// last to the first; the first for a value that is not among them.</summary>
    public static T Next<T>(this T value) where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Argument {0} is not an Enum",
                typeof(T).FullName));
        var values = (T[])Enum.GetValues(typeof(T));
        Array.Sort(values);
        var next = Array.IndexOf(values, value) + 1;
        return next == values.Length ? values[0] : values[next];
    }
}
