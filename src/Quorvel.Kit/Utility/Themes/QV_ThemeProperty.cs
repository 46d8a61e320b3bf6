/*
 * Keeps the current value of one theme setting in a shared asset, so whoever holds the asset reads
 * the same value. The typed properties store nothing themselves: each passes through to the view
 * of the same name on the value object. The type field tells QV_ThemeSetter which view to read,
 * but no accessor here checks it.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.Themes;

/// <summary>
/// One thing that every theme sets, such as the sky's colour. Its <see cref="value"/> is the value of the theme
/// applied last, which the scene's theme setters hand on.
/// </summary>
public sealed class QV_ThemeProperty : DataAsset
{
    public string propertyName = "New Theme Property";
    public ThemePropertyType type;
    public QV_ThemePropertyValue value;

    /// <summary>
    /// The value starts out pointing back to this property; nothing here restores that link if the
    /// field is given another object.
    /// </summary>
    public QV_ThemeProperty() => value = new QV_ThemePropertyValue { property = this };

    public Color ColorValue { get => value.ColorValue; set => this.value.ColorValue = value; }

    public float FloatValue { get => value.FloatValue; set => this.value.FloatValue = value; }

    /// <summary>
    /// Shares its storage with the colour, float and vector views: after Vector3Value is set to (2,
    /// 0, 0), FloatValue reads 2 and this reads true.
    /// </summary>
    public bool BoolValue { get => value.BoolValue; set => this.value.BoolValue = value; }

    public Vector3 Vector3Value { get => value.Vector3Value; set => this.value.Vector3Value = value; }

    public Sprite? SpriteReferenceValue { get => value.SpriteReferenceValue; set => this.value.SpriteReferenceValue = value; }

    public Texture? Texture2DReferenceValue { get => value.Texture2DReferenceValue; set => this.value.Texture2DReferenceValue = value; }

    public Material? MaterialReferenceValue { get => value.MaterialReferenceValue; set => this.value.MaterialReferenceValue = value; }

    public Mesh? MeshReferenceValue { get => value.MeshReferenceValue; set => this.value.MeshReferenceValue = value; }

    public SceneObject? SceneObjectReferenceValue { get => value.SceneObjectReferenceValue; set => this.value.SceneObjectReferenceValue = value; }

    public object? ObjectReferenceValue { get => value.ObjectReferenceValue; set => this.value.ObjectReferenceValue = value; }

    public string? StringValue { get => value.StringValue; set => this.value.StringValue = value; }
}
