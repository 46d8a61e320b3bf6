/*
 * Ties a slot to its bone and attachment by name.
 */
namespace Rollgate.Skins.Description;

public sealed class Slot
{
    public string? name { get; set; }
    public string? bone { get; set; }
    public string? attachment { get; set; }
}
