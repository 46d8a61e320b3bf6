using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.LevelDesign;

/// <summary>The track models of one look: a straight, a corner, and the other models a tile may show.</summary>
public sealed class ThemeData : DataAsset
{
    public ThemesType themesType;
    public Template? straight;
    public Template? corner;
    public List<Template> objects = [];
}
