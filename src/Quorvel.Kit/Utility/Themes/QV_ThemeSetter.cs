/*
 * Listens to a manager's ThemeSet event while active and, on each raise, reads the property and
 * invokes the one callback list that matches its type. The event brings no value along, so the
 * property must already hold the new theme's value when it is raised. The other lists stay silent,
 * whatever is bound to them.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.Themes;

/// <summary>
/// Hands one theme property's value to whatever the scene binds, each time the manager applies a theme: the
/// callbacks of the property's kind get the value in that kind (a reference of another kind arrives as none).
/// </summary>
public sealed class QV_ThemeSetter : Component
{
    public QV_ThemeManager? manager;
    public bool initialize;
    public QV_ThemeProperty? property;
    public CallbackList<Color> colorSet = new();
    public CallbackList<float> floatSet = new();
    public CallbackList<bool> boolSet = new();
    public CallbackList<Vector3> vector3Set = new();
    public CallbackList<Sprite?> spriteSet = new();
    public CallbackList<Texture?> texture2DSet = new();
    public CallbackList<Material?> materialSet = new();
    public CallbackList<Mesh?> meshSet = new();
    public CallbackList<SceneObject?> sceneObjectSet = new();
    public CallbackList<object?> objectSet = new();
    public CallbackList<string?> stringSet = new();

    /// <summary>
    /// The manager actually subscribed to, kept apart because the public field may be reassigned
    /// while this is active, and the handler must come off the same object it was added to.
    /// </summary>
    private QV_ThemeManager? subscribed;

    protected override void OnActivated()
    {
        if (manager.Exists())
        {
            subscribed = manager;
            manager.ThemeSet += OnThemeChange;
        }
        // Needs no manager: listeners get the property's present value at once instead of waiting
        // for the next theme.
        if (initialize) OnThemeChange();
    }

    protected override void OnDeactivated()
    {
        if (subscribed is not null) subscribed.ThemeSet -= OnThemeChange;
        subscribed = null;
    }

    public void OnThemeChange()
    {
        if (!property.Exists()) return;
        var p = property;
        // Only the type decides which view is read, so a Bool property whose first raw float is
        // 0.5 sends true; a type outside these cases invokes nothing.
        switch (p.type)
        {
            case ThemePropertyType.Color: colorSet.Invoke(p.ColorValue); break;
            case ThemePropertyType.Float: floatSet.Invoke(p.FloatValue); break;
            case ThemePropertyType.Bool: boolSet.Invoke(p.BoolValue); break;
            case ThemePropertyType.Vector3: vector3Set.Invoke(p.Vector3Value); break;
            case ThemePropertyType.Sprite: spriteSet.Invoke(p.SpriteReferenceValue); break;
            case ThemePropertyType.Texture2D: texture2DSet.Invoke(p.Texture2DReferenceValue); break;
            case ThemePropertyType.Material: materialSet.Invoke(p.MaterialReferenceValue); break;
            case ThemePropertyType.Mesh: meshSet.Invoke(p.MeshReferenceValue); break;
            case ThemePropertyType.SceneObject: sceneObjectSet.Invoke(p.SceneObjectReferenceValue); break;
            case ThemePropertyType.Object: objectSet.Invoke(p.ObjectReferenceValue); break;
            case ThemePropertyType.String: stringSet.Invoke(p.StringValue); break;
        }
    }
}
