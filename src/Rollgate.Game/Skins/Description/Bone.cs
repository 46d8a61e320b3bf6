/*
 * One bone, tied to its parent by name; a scale left out of the JSON stays 1, not 0.
 */
namespace Rollgate.Skins.Description;

public sealed class Bone
{
    public string? name { get; set; }
    public string? parent { get; set; }
    public float x { get; set; }
    public float y { get; set; }
    public float length { get; set; }
    public float rotation { get; set; }
    public float scaleX { get; set; } = 1;
    public float scaleY { get; set; } = 1;
}
