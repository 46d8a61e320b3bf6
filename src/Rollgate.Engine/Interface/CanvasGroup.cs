using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Interface;

/// <summary>
/// Settings for a whole subtree of the interface: its alpha multiplies every graphic below (its own object's
/// included), and it can make the buttons below not interactable, or let presses pass through to whatever
/// lies beneath. Groups inside groups multiply and combine.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0, 1); }

    /// <summary>Off, the buttons below neither press nor click, though they still take hits.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the graphics below take no pointer hits: presses go through to what lies under them.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
