/*
 * Groups one bone's keys by kind; a kind not animated stays null.
 */
namespace Rollgate.Skins.Description;

public sealed class BoneTimeline
{
    public List<RotateKey>? rotate { get; set; }
    public List<ScaleKey>? scale { get; set; }
    public List<TranslateKey>? translate { get; set; }
}
