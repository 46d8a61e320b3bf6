using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>A run of level templates, played in order; entries may be absent.</summary>
public class QV_LevelPack : DataAsset
{
    public Template?[] levels = [];
}
