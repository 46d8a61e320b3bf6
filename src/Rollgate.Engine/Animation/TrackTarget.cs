namespace Rollgate.Engine.Animation;

/// <summary>What a track animates on the object it finds by its path.</summary>
public enum TrackTarget
{
    LocalPosition,
    /// <summary>Euler angles in degrees, Z then X then Y, as the transform reads them.</summary>
    LocalRotation,
    LocalScale,
    /// <summary>A float parameter of the object's mesh renderer's own material ("_Slider").</summary>
    MaterialFloat,
}
