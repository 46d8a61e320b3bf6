using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.Themes;

/// <summary>
/// One theme: a value for each property of its manager, in the manager's property order. The colour and icon
/// describe the theme to a designer; the game does not read them.
/// </summary>
public sealed class QV_ThemeData : DataAsset
{
    public QV_ThemeManager? manager;
    public Color themeColor;
    public Sprite? themeIcon;
    public List<QV_ThemePropertyValue> values = [];

    /// <summary>This theme's value for <paramref name="property"/>; an empty value when it has none.</summary>
    public QV_ThemePropertyValue GetPropertyValue(QV_ThemeProperty? property)
    {
        if (manager.Exists())
            foreach (var v in values)
                if (v.property is not null && v.property == property) return v;
        return new QV_ThemePropertyValue();
    }

    /// <summary>This theme's value for the property named <paramref name="propertyName"/>; an empty value when it has none.</summary>
    public QV_ThemePropertyValue GetPropertyValue(string propertyName)
    {
        if (manager.Exists())
            foreach (var v in values)
                if (v.property is not null && v.property.propertyName == propertyName) return v;
        return new QV_ThemePropertyValue();
    }
}
