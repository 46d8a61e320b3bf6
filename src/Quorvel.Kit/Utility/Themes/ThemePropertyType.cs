namespace Quorvel.Utility.Themes;

/// <summary>The kind of value a theme property holds.</summary>
public enum ThemePropertyType
{
    Color = 0,
    Float = 1,
    Bool = 2,
    Vector3 = 3,
    Sprite = 4,
    Texture2D = 5,
    Material = 6,
    Mesh = 7,
    SceneObject = 8,
    Object = 9,
    String = 10,
}
