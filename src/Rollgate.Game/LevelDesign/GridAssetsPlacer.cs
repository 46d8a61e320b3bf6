using Rollgate.Board;
using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>The hook for a cell's automatic decoration. The boards' decoration is made with the board's own
/// mesh, so the hook places nothing; it only settles a made object under its mesh holder.</summary>
public class GridAssetsPlacer : Component
{
    public GameThemes? themes;
    public Transform? meshParent;
    public List<CorrnerDirectionRotation> directionRortation = [];
    public bool isCorner;
    public bool isOutSide;
    public bool isInside;
    public CorrnerDirection corrnerDirection;
    public Vector3 lookDirection;
    public float rotationOffset;

    public ThemeData? themesData => themes?.GetCurrentThemeData();

    public virtual void PlaceAsset() { }

    /// <summary>Puts <paramref name="newObject"/> under the mesh holder at its origin, with no world rotation.</summary>
    public virtual void HandleInstantiatedObject(Transform newObject)
    {
        newObject.SetParent(meshParent, keepWorld: false);
        newObject.LocalPosition = Vector3.Zero;
        newObject.Rotation = Quaternion.Identity;
    }
}
