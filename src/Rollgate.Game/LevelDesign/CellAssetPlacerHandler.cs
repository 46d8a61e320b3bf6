using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>On a cell: passes a request for decoration to the first decoration placer on or under it.</summary>
public sealed class CellAssetPlacerHandler : Component
{
    public GameThemes? themes;
    public Transform? parent;

    public ThemeData? themesData => themes?.GetCurrentThemeData();

    public void PlaceAsset() => GetComponentInChildren<GridAssetsPlacer>(true)?.PlaceAsset();
}
