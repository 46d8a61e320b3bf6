using Rollgate.Board;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.LevelDesign;

/// <summary>
/// The placer of a track tile: puts the theme's straight or corner model in and turns it to match the path,
/// swaps it for another of the theme's models, turns it a quarter turn, and adds or removes a rotating node.
/// </summary>
public sealed class PathAssetPlacer : AssetplacerBase
{
    public PathCellObjectLogic? pathCellLogic;
    public ThemeData? themeData;
    private SceneObject? _currentModel;
    public List<CorrnerDirectionRotation> corrnerDirectionRotation = [];
    public int currentObjectIndex = -1;

    /// <summary>The placed model; without one, the first child of <see cref="AssetplacerBase.parent"/>.</summary>
    public SceneObject? currentModel
    {
        get
        {
            if (!_currentModel.Exists() && parent is { ChildCount: > 0 }) _currentModel = parent.GetChild(0).SceneObject;
            return _currentModel.Exists() ? _currentModel : null;
        }
    }

    private TrackModelManager? Piece => currentModel?.GetComponent<TrackModelManager>();

    public override void PlaceAsset()
    {
        if (parent is null || pathCellLogic is null || themeData is null) return;
        SceneObjectUtils.DestroyChildren(parent);
        if (pathCellLogic.isCorrner)
        {
            Make(themeData.corner!);
            Piece?.RefreshAsset();
            var row = corrnerDirectionRotation.First(r => r.direction == pathCellLogic.cornerDirection);
            currentModel!.Transform.Rotation = row.rotation;
            return;
        }
        Make(themeData.straight!);
        // A straight model runs up and down unturned.
        if (pathCellLogic.pathDir is Direction.Right or Direction.Left) currentModel!.Transform.Rotation = Angles.FromEuler(0, 90, 0);
        Piece?.RefreshAsset();
    }

    /// <summary>The next theme object, from the last back round to the first.</summary>
    public override void SwitchAssetDown()
    {
        if (themeData is null || themeData.objects.Count == 0) return;
        currentObjectIndex = currentObjectIndex + 1 >= themeData.objects.Count ? 0 : currentObjectIndex + 1;
        PlaceObject();
    }

    /// <summary>The previous theme object, from the first (or none yet) round to the last.</summary>
    public override void SwitchAssetUp()
    {
        if (themeData is null || themeData.objects.Count == 0) return;
        currentObjectIndex = currentObjectIndex <= 0 ? themeData.objects.Count - 1 : currentObjectIndex - 1;
        PlaceObject();
    }

    /// <summary>A node turns with its animation; a plain model a quarter turn clockwise at once.</summary>
    public override void RotateAssetRight()
    {
        if (Node() is { } node) node.Rotate(false, 1, true);
        else Turn(90);
    }

    public override void RotateAssetLeft()
    {
        if (Node() is { } node) node.Rotate(false, -1, false);
        else Turn(-90);
    }

    public override void AddRotator() => Piece?.AddRotator();

    public override void RemoveRotator()
    {
        if (Piece is not { } piece) return;
        if (piece.normalMesh is not null) piece.InstantiateMesh(piece.normalMesh);
        if (piece.rotatorParent is not null) SceneObjectUtils.DestroyChildren(piece.rotatorParent);
        piece.objectToRotate = null;
        piece.pole = null;
        if (pathCellLogic?.cellNode is { } holder) SceneObjectUtils.DestroyChildren(holder.Transform);
    }

    private void PlaceObject()
    {
        if (parent is null) return;
        SceneObjectUtils.DestroyChildren(parent);
        Make(themeData!.objects[currentObjectIndex]);
        currentModel!.Transform.LocalRotation = Quaternion.Identity;
        Piece?.RefreshAsset();
    }

    private void Make(Template model)
    {
        var made = SceneObjectUtils.Instantiate(model);
        made.Transform.SetParent(parent, keepWorld: false);
        made.Transform.LocalPosition = Vector3.Zero;
        _currentModel = made;
    }

    private PathRotatorBase? Node() => currentModel?.GetComponentInChildren<PathRotatorBase>(true);

    private void Turn(float degrees)
    {
        if (currentModel is not { } model) return;
        model.Transform.Rotation = Angles.FromEuler(0, model.Transform.EulerAngles.Y + degrees, 0);
    }
}
