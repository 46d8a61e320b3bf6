using System.Text;
using System.Text.Json;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;
using Rollgate.Skins.Description;

namespace Rollgate.Skins;

/// <summary>
/// For designers: lists the skin names of a skeletal animation, in the file's order, in <see cref="skinNames"/> and
/// in one line of the log, ready to paste where a component picks skins by name (the rails do, by ball).
/// </summary>
public sealed class SkinsReader : Component
{
    public SkeletonDataAsset? dataAsset;
    public string fullPath = "";
    public List<string> skinNames = [];

    /// <exception cref="JsonException">The description cannot be read; <see cref="skinNames"/> keeps what it had.</exception>
    public void ReadSkin()
    {
        var root = JsonSerializer.Deserialize(dataAsset?.SkeletonJson ?? "", DescriptionJson.Default.Root);
        skinNames.Clear();
        var message = new StringBuilder();
        foreach (var skin in root?.skins ?? [])
        {
            skinNames.Add(skin.name ?? "");
            message.Append(skin.name).Append(",\n");
        }
        App.Log.Info(message.ToString());
    }
}
