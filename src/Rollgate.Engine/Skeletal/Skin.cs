namespace Rollgate.Engine.Skeletal;

/// <summary>A named set of attachments, each under a slot and a name. A slot looks in the skeleton's skin first and
/// then in the default skin, so a skin need only hold what it changes.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> attachments = [];

    public string Name { get; } = name;

    public int Count => attachments.Count;

    public IEnumerable<(int Slot, RegionAttachment Attachment)> Attachments
    {
        get
        {
            foreach (var (key, attachment) in attachments) yield return (key.Slot, attachment);
        }
    }

    public RegionAttachment? GetAttachment(int slot, string name) =>
        attachments.TryGetValue((slot, name), out var found) ? found : null;

    internal void Add(int slot, RegionAttachment attachment) => attachments[(slot, attachment.Name)] = attachment;

    public override string ToString() => Name;
}
