using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

public static partial class QV_Utility
{
    public static Transform CopyPositionAndRotatationFrom(this Transform transform, Transform source)
    {
        transform.SetPositionAndRotation(source.Position, source.Rotation);
        return transform;
    }

    public static Transform CopyLocalPositionAndRotatationFrom(this Transform transform, Transform source)
    {
        transform.LocalPosition = source.LocalPosition;
        transform.LocalRotation = source.LocalRotation;
        return transform;
    }

    /// <summary>Replaces the given components of the world position and keeps the others.</summary>
    public static Transform SetPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.Position = Change3(transform.Position, x, y, z);
        return transform;
    }

    public static Transform SetLocalPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalPosition = Change3(transform.LocalPosition, x, y, z);
        return transform;
    }

    public static Transform SetLocalScale(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalScale = Change3(transform.LocalScale, x, y, z);
        return transform;
    }

    /// <summary>Replaces the given world Euler angles, in degrees.</summary>
    public static Transform SetEulerAngles(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.EulerAngles = Change3(transform.EulerAngles, x, y, z);
        return transform;
    }

    public static Transform SetLocalEulerAngles(this Transform transform, float? x = null, float? y = null,
        float? z = null)
    {
        transform.LocalEulerAngles = Change3(transform.LocalEulerAngles, x, y, z);
        return transform;
    }

    /// <summary>Sets the local scale so that the world scale has the given components and keeps the others.</summary>
    public static Transform SetLossyScale(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        var wanted = Change3(transform.LossyScale, x, y, z);
        transform.LocalScale = Vector3.One;
        // Each axis divides by the world scale as it stands after the axes before it were set.
        transform.LocalScale = transform.LocalScale with { X = wanted.X / transform.LossyScale.X };
        transform.LocalScale = transform.LocalScale with { Y = wanted.Y / transform.LossyScale.Y };
        transform.LocalScale = transform.LocalScale with { Z = wanted.Z / transform.LossyScale.Z };
        return transform;
    }

    /// <summary>
    /// Scales <paramref name="target"/> to <paramref name="newScale"/> while keeping <paramref name="pivot"/>
    /// (in the parent's space) where it is. The ratio of the x scales moves the position on every axis.
    /// </summary>
    public static Transform ScaleAround(this Transform target, Vector3 pivot, Vector3 newScale)
    {
        var ratio = newScale.X / target.LocalScale.X;
        var offset = target.LocalPosition - pivot;
        target.LocalScale = newScale;
        target.LocalPosition = pivot + offset * ratio;
        return target;
    }

    /// <summary>Destroys every child's object, in child order, at the end of the frame.</summary>
    public static Transform DestroyAllChildren(this Transform transform)
    {
        foreach (var child in transform.Children) child.SceneObject.Destroy();
        return transform;
    }

    public static Transform DisableAllChildren(this Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++) transform.GetChild(i).SceneObject.SetActive(false);
        return transform;
    }

    /// <summary>The nearest ancestor, never the object itself, with the tag.</summary>
    public static SceneObject? FindParentWithTag(SceneObject? child, string tag)
    {
        for (var t = child?.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.Tag == tag) return t.SceneObject;
        return null;
    }

    /// <summary>Every descendant with the tag, depth first: each object before its own descendants.</summary>
    public static List<SceneObject> FindObjectsWithTag(Transform parent, string tag)
    {
        var found = new List<SceneObject>();
        Collect(parent);
        return found;

        void Collect(Transform t)
        {
            foreach (var child in t.Children)
            {
                if (child.SceneObject.Tag == tag) found.Add(child.SceneObject);
                Collect(child);
            }
        }
    }

    /// <summary>Sets the layer of the object and of each descendant that is active; inactive ones keep theirs.</summary>
    public static void AssignLayerToHierarchy(SceneObject root, int layer)
    {
        root.Layer = layer;
        Assign(root.Transform);

        void Assign(Transform t)
        {
            foreach (var child in t.Children)
            {
                // Below an inactive object nothing is active, so the walk can stop there.
                if (!child.SceneObject.ActiveInHierarchy) continue;
                child.SceneObject.Layer = layer;
                Assign(child);
            }
        }
    }

    public static string GetNameWithoutClone(this SceneObject o)
    {
        var cut = o.Name.IndexOf("(Clone)", StringComparison.Ordinal);
        return cut < 0 ? o.Name : o.Name[..cut];
    }

    public static void StripCloneFromName(this SceneObject o) => o.Name = o.GetNameWithoutClone();

    /// <summary>A copy of the template at a world place, under <paramref name="parent"/> (null: the scene's root).</summary>
    public static SceneObject InstantiateTemplate(Template template, Vector3 position, Quaternion rotation,
        Transform? parent = null) =>
        template.Instantiate(parent?.SceneObject.App ?? App.Current, parent, position, rotation);

    public static T InstantiateTemplate<T>(Template<T> template, Vector3 position, Quaternion rotation,
        Transform? parent = null) where T : Component =>
        template.Create(parent?.SceneObject.App ?? App.Current, parent, position, rotation);

    public static void DestroySafe(SceneObject? o)
    {
        if (o.Exists()) o.Destroy();
    }

    /// <summary>Adds a new <typeparamref name="T"/> and copies into it what <paramref name="toAdd"/> holds.</summary>
    public static T? AddComponent<T>(this SceneObject o, T toAdd) where T : Component, new() =>
        o.AddComponent<T>().GetCopyOf(toAdd);

    /// <summary>
    /// Copies the settable properties, then the fields, that <paramref name="component"/>'s own type declares
    /// (not its bases) from <paramref name="other"/>. Nothing is copied, and the result is null, when the two
    /// are of different types. A property that refuses is skipped; a field that refuses throws.
    /// </summary>
    public static T? GetCopyOf<T>(this Component component, T other) where T : Component
    {
        var type = component.GetType();
        if (type != other.GetType()) return null;
        const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Public |
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance |
            System.Reflection.BindingFlags.DeclaredOnly;
        foreach (var property in type.GetProperties(Own))
        {
            if (!property.CanWrite) continue;
            // Whatever one property refuses (an indexer, a setter that throws) must not stop the others.
            try { property.SetValue(component, property.GetValue(other)); }
            catch (Exception) { }
        }
        foreach (var field in type.GetFields(Own)) field.SetValue(component, field.GetValue(other));
        return component as T;
    }

    /// <summary>The <typeparamref name="T"/> of each element's object, in order; objects without one are skipped.</summary>
    public static List<T> GetItemsAsT<T>(Component[] items) where T : class
    {
        var found = new List<T>(items.Length);
        foreach (var item in items)
            if (item.GetComponent<T>() is { } t) found.Add(t);
        return found;
    }

    /// <summary>Every <typeparamref name="T"/> on the active scene's active objects, root by root, each
    /// root's own first.</summary>
    public static List<T> FindInterfaces<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in App.Current.Scenes.ActiveScene.Roots) root.GetComponentsInChildren(found);
        return found;
    }

    public static bool HasElements(Array? array) => array is { Length: > 0 };

    public static bool HasElements<T>(List<T>? list) => list is { Count: > 0 };
}
