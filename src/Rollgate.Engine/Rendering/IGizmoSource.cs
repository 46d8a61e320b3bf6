namespace Rollgate.Engine.Rendering;

/// <summary>Something that draws designer aids over the world while gizmos show (see <see cref="Gizmos"/>).
/// A component registers itself with <see cref="Gizmos.Add"/> while active.</summary>
public interface IGizmoSource
{
    void DrawGizmos(Gizmos gizmos);
}
