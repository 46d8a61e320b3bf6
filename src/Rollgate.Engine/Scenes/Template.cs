namespace Rollgate.Engine.Scenes;

/// <summary>
/// A recipe for a tree of objects: it fills an inactive root, which is then placed and activated whole,
/// so every component of the copy is created before any is activated.
/// </summary>
public class Template(string name, Action<SceneObject> fill)
{
    public string Name { get; } = name;

    /// <summary>Where a copy stands when the caller gives no place.</summary>
    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>Whether copies start active, as the template's root was saved.</summary>
    public bool StartsActive { get; init; } = true;

    /// <summary>Whether the root is an interface rectangle. A copy placed under a parent then keeps the anchors
    /// and anchored position that the recipe gave it, unless a place is given.</summary>
    public bool Rect { get; init; }

    /// <summary>Builds a copy under <paramref name="parent"/> (null: the root of the active scene),
    /// at the template's own place unless one is given (world space).</summary>
    public SceneObject Instantiate(App app, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var root = app.CreateObject(Name + "(Clone)", parent: null, active: false, rect: Rect);
        fill(root);
        if (parent is not null) root.Transform.SetParent(parent, keepWorld: false);
        if (position is null && rotation is null && parent is not null)
        {
            // A rectangle stays where its recipe anchored it.
            if (!Rect)
            {
                root.Transform.LocalPosition = Position;
                root.Transform.LocalRotation = Rotation;
            }
        }
        else
        {
            root.Transform.Position = position ?? Position;
            root.Transform.Rotation = rotation ?? Rotation;
        }
        if (StartsActive) root.SetActive(true);
        return root;
    }

    public override string ToString() => Name;
}

/// <summary>A template whose copy carries one component of interest, handed back by <see cref="Create"/>.</summary>
public sealed class Template<T>(string name, Func<SceneObject, T> fill) : Template(name, o => fill(o))
    where T : Component
{
    public T Create(App app, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null) =>
        Instantiate(app, parent, position, rotation).GetComponent<T>() ??
        throw new InvalidOperationException($"Template '{Name}' made no {typeof(T).Name} on its root.");
}
