namespace Rollgate.Desktop.Rendering;

/// <summary>A texture on the graphics card, as uploaded at <see cref="Version"/>.</summary>
internal sealed class GpuTexture
{
    public uint Handle;
    public int Version;
    public int LastUsed;

    /// <summary>Its texture let its pixels go once here: dropping this copy would mean painting it all again.</summary>
    public bool OnlyCopy;
}
