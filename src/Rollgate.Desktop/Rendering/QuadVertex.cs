using System.Runtime.InteropServices;

namespace Rollgate.Desktop.Rendering;

/// <summary>One corner of an interface quad: screen pixels, texture coordinate and premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct QuadVertex(Vector2 position, Vector2 uv, uint color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public uint Color = color;

    public const int Size = 20;
}
