using Silk.NET.OpenGL;
using Texture = Rollgate.Engine.Rendering.Texture;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// Textures on the graphics card, uploaded once per <see cref="Texture.Id"/> and again when its version moves
/// on. Pixels go up as they are: premultiplied RGBA with the first row at the top, which is texture row 0, so
/// a v coordinate that grows downwards (the engine's) needs no flip. Once up, a texture that can paint itself
/// again lets its pixels go; one swept off the card and met again is painted anew.
/// </summary>
internal sealed class TextureCache(GL gl) : IDisposable
{
    private readonly Dictionary<int, GpuTexture> textures = [];
    private readonly List<int> idle = [];

    public int Count => textures.Count;

    public int Uploads { get; private set; }

    public uint Get(Texture texture, int frame)
    {
        if (!textures.TryGetValue(texture.Id, out var gpu))
        {
            gpu = new GpuTexture { Handle = gl.GenTexture(), Version = -1 };
            textures[texture.Id] = gpu;
        }
        if (gpu.Version != texture.Version)
        {
            gpu.OnlyCopy = Upload(gpu.Handle, texture);
            gpu.Version = texture.Version;
            Uploads++;
        }
        gpu.LastUsed = frame;
        return gpu.Handle;
    }

    /// <summary>Whether the card holds this texture as it is now.</summary>
    public bool Holds(Texture texture) => textures.TryGetValue(texture.Id, out var gpu) && gpu.Version == texture.Version;

    public void Sweep(int frame, int idleFrames)
    {
        idle.Clear();
        foreach (var (id, gpu) in textures)
            // Art that would have to be painted again (the gallery's icons, say) stays: a stutter on opening a
            // screen costs more than the memory it holds.
            if (!gpu.OnlyCopy && frame - gpu.LastUsed > idleFrames) idle.Add(id);
        foreach (var id in idle)
        {
            gl.DeleteTexture(textures[id].Handle);
            textures.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in textures.Values) gl.DeleteTexture(gpu.Handle);
        textures.Clear();
    }

    /// <summary>Gives whether the texture then let its pixels go, leaving this the only copy.</summary>
    private bool Upload(uint handle, Texture texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        var magnify = texture.Filtered ? TextureMagFilter.Linear : TextureMagFilter.Nearest;
        var minify = !texture.Filtered ? TextureMinFilter.Nearest
            : texture.Mipmapped ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.Linear;
        if (texture.Mipmapped) gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture.LetPixelsGo();
    }
}
