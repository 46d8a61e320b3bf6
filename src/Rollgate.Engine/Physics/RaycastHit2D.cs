namespace Rollgate.Engine.Physics;

/// <summary>Where a flat ray met a flat collider.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
