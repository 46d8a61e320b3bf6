using Rollgate.Engine.Scenes;

namespace Rollgate.LevelDesign;

/// <summary>The base of the track placers: each operation does nothing until a placer gives it a meaning.</summary>
public class AssetplacerBase : Component
{
    public Transform? parent;

    public virtual void PlaceAsset() { }

    public virtual void SwitchAssetUp() { }

    public virtual void SwitchAssetDown() { }

    public virtual void RotateAssetRight() { }

    public virtual void RotateAssetLeft() { }

    public virtual void AddRotator() { }

    public virtual void RemoveRotator() { }
}
