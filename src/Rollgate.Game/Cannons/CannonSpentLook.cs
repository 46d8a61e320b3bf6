using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Cannons;

/// <summary>
/// Shows the cannon's "_Slider" parameter, which its used-look tween runs from 0 (ready) to 1 (spent): the body
/// dims as the value nears the middle and comes back grey past it, or blue again on the way back.
/// </summary>
public sealed class CannonSpentLook : Component
{
    public required MeshRenderer body;
    public required Mesh ready;
    public required Mesh spent;

    protected override void OnLateFrame()
    {
        var material = body.Material;
        var s = Math.Clamp(material.GetFloat("_Slider"), 0, 1);
        body.Mesh = s < 0.5f ? ready : spent;
        var dip = 1 - 0.25f * (1 - MathF.Abs(2 * s - 1));
        material.Color = new Color(dip, dip, dip);
    }
}
