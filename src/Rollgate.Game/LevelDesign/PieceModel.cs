using Rollgate.Engine.Scenes;
using Rollgate.Levels;

namespace Rollgate.LevelDesign;

/// <summary>On a theme's track model: which piece of a level file it stands for.</summary>
public sealed class PieceModel : Component
{
    public PieceKind kind;
}
