/*
 * Builds an OpenGL program in its constructor: each stage's text is read from an embedded resource
 * and compiled, then both are linked. A missing resource, a failed compile or a failed link
 * throws, so a constructed instance holds a linked program. The GL context must be current for
 * construction, use and disposal.
 */
using Silk.NET.OpenGL;

namespace Rollgate.Desktop.Rendering;

/// <summary>A linked vertex and fragment shader from the sources built into this assembly.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;

    public ShaderProgram(GL gl, string name)
    {
        this.gl = gl;
        // The name "mesh" would read shaders/mesh.vert.glsl here and shaders/mesh.frag.glsl next.
        var vertex = Compile(ShaderType.VertexShader, name + ".vert.glsl");
        var fragment = Compile(ShaderType.FragmentShader, name + ".frag.glsl");
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // The linked program no longer needs its shader objects. Deleting one while still attached
        // would only mark it, keeping it alive as long as the program.
        gl.DetachShader(Handle, vertex);
        gl.DetachShader(Handle, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (linked == 0)
            throw new InvalidOperationException($"The {name} shaders did not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    public int Uniform(string name) => gl.GetUniformLocation(Handle, name);

    public void Use() => gl.UseProgram(Handle);

    public void Dispose() => gl.DeleteProgram(Handle);

    public static string Source(string file)
    {
        using var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream("shaders/" + file)
            ?? throw new InvalidOperationException($"The shader {file} is not built in.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private uint Compile(ShaderType type, string file)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, Source(file));
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled != 0) return shader;
        // The log belongs to the shader object, so it is read before the delete.
        var log = gl.GetShaderInfoLog(shader);
        gl.DeleteShader(shader);
        throw new InvalidOperationException($"The shader {file} did not compile: {log}");
    }
}
