using System.Runtime.InteropServices;

namespace Rollgate.Engine.Rendering;

/// <summary>One corner of a triangle: place, normal, colour (packed RGBA, red lowest) and texture coordinate.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct Vertex(Vector3 position, Vector3 normal, uint color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public uint Color = color;
    public Vector2 Uv = uv;

    public static readonly int Size = Marshal.SizeOf<Vertex>();
}
