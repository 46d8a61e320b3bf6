/*
 * Names are the JSON's own keys, matched by exact case; an animation the JSON leaves out stays
 * null.
 */
namespace Rollgate.Skins.Description;

/// <summary>The rails' animations by name.</summary>
public sealed class Animations
{
    public RailAnimation? animation { get; set; }
    public RailAnimation? completed { get; set; }
    public RailAnimation? fail { get; set; }
    public RailAnimation? newBall { get; set; }
    public RailAnimation? newBall_loop { get; set; }
}
