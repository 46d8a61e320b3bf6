/*
 * Asks the linked program for its uniform locations once, during construction, so later uniform
 * calls can pass a stored integer instead of searching by name. The locations belong to that one
 * program, so a program linked anew needs a new instance. Each string must match the shader's
 * spelling: a name that is not an active uniform gives -1, which OpenGL's uniform setters silently
 * ignore.
 */
namespace Rollgate.Desktop.Rendering;

/// <summary>Where the mesh shader's uniforms live, looked up once.</summary>
internal sealed class MeshUniforms(ShaderProgram program)
{
    public readonly int World = program.Uniform("u_world");
    public readonly int NormalMatrix = program.Uniform("u_normalMatrix");
    public readonly int ViewProjection = program.Uniform("u_viewProjection");
    public readonly int Light = program.Uniform("u_light");
    public readonly int Color = program.Uniform("u_color");
    public readonly int Texture = program.Uniform("u_texture");
    public readonly int ShadowMap = program.Uniform("u_shadowMap");
    public readonly int Lit = program.Uniform("u_lit");
    public readonly int Textured = program.Uniform("u_textured");
    public readonly int Shadows = program.Uniform("u_shadows");
    public readonly int ToSun = program.Uniform("u_toSun");
    public readonly int Sun = program.Uniform("u_sun");
    public readonly int Sky = program.Uniform("u_sky");
    public readonly int Ground = program.Uniform("u_ground");
    public readonly int Eye = program.Uniform("u_eye");
    public readonly int ShadowStrength = program.Uniform("u_shadowStrength");
    public readonly int ShadowTexel = program.Uniform("u_shadowTexel");
    public readonly int NormalOffset = program.Uniform("u_normalOffset");
}
