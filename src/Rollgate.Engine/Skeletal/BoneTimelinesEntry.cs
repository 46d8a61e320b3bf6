namespace Rollgate.Engine.Skeletal;

/// <summary>
/// A bone's keys in one animation. A rotation adds to the setup rotation, a translation to the setup position,
/// and a scale multiplies the setup scale.
/// </summary>
public sealed class BoneTimelinesEntry
{
    public List<RotateKey> Rotate { get; set; } = [];

    public List<VectorKey> Translate { get; set; } = [];

    public List<VectorKey> Scale { get; set; } = [];
}
