using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;

namespace Rollgate.Engine.Skeletal;

/// <summary>
/// A skeleton file as designer data: its text, kept as it was read so that tools can look into it, and the
/// skeleton data made from it on first use.
/// </summary>
public sealed class SkeletonDataAsset : DataAsset
{
    private string skeletonJson = "";
    private SkeletonData? data;

    /// <summary>The skeleton description, as the file holds it. Setting it drops the data made from the old text.</summary>
    public string SkeletonJson
    {
        get => skeletonJson;
        set
        {
            skeletonJson = value;
            data = null;
        }
    }

    /// <summary>Where the text was read from, if it came from a file.</summary>
    public string? FilePath { get; init; }

    /// <summary>Reads a skeleton file; the asset takes the file's name.</summary>
    /// <exception cref="FileNotFoundException">No such file.</exception>
    /// <exception cref="InvalidDataException">Something other than a file that may be read lies there.</exception>
    public static SkeletonDataAsset FromFile(string path)
    {
        var file = SafeFile.ReadBytes(path);
        if (file.IsMissing) throw new FileNotFoundException($"The skeleton file '{path}' is missing.", path);
        if (!file.IsRead) throw new InvalidDataException($"The skeleton file '{path}' cannot be read: {file.Problem}.");
        return new() { Name = Path.GetFileNameWithoutExtension(path), SkeletonJson = file.Text(), FilePath = path };
    }

    /// <summary>The data, read from <see cref="SkeletonJson"/> the first time it is asked for.</summary>
    /// <exception cref="InvalidDataException">The text is not a skeleton description.</exception>
    public SkeletonData GetSkeletonData() =>
        data ??= SkeletonData.Parse(skeletonJson, Name.Length > 0 ? Name : "skeleton");
}
