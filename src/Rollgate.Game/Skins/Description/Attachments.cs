/*
 * Gives each slot of the rails a property named exactly as its JSON key, so renaming one would
 * leave it unfilled. A slot the skin does not dress stays null, so check before looking up an
 * attachment.
 */
namespace Rollgate.Skins.Description;

/// <summary>A skin's attachments by the rails' slots; each slot maps attachment names to their pictures.</summary>
public sealed class Attachments
{
    public Dictionary<string, Attachment>? ball { get; set; }
    /// <summary>
    /// The @ only lets C# accept the keyword as a name; the JSON key is "base".
    /// </summary>
    public Dictionary<string, Attachment>? @base { get; set; }
    public Dictionary<string, Attachment>? end { get; set; }
    public Dictionary<string, Attachment>? leftBack_1 { get; set; }
    public Dictionary<string, Attachment>? leftBack_2 { get; set; }
    public Dictionary<string, Attachment>? leftFront_1 { get; set; }
    public Dictionary<string, Attachment>? maskLeft { get; set; }
    public Dictionary<string, Attachment>? maskRight { get; set; }
    public Dictionary<string, Attachment>? reflex { get; set; }
    public Dictionary<string, Attachment>? rightBack_1 { get; set; }
    public Dictionary<string, Attachment>? rightBack_2 { get; set; }
    public Dictionary<string, Attachment>? rightFront_1 { get; set; }
}
