using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// How a mesh is drawn: a shading, a colour, an optional texture and named parameters that effects animate
/// ("_Slider", "_Alpha"...). <see cref="Instantiate"/> gives a renderer its own copy to change.
/// </summary>
public sealed class Material(string name, Shading shading = Shading.Lit)
{
    private readonly Dictionary<string, Vector4> parameters = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public Shading Shading { get; set; } = shading;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Drawn after the opaque meshes, blended by alpha.</summary>
    public bool Transparent { get; set; }

    public bool CastsShadows { get; set; } = true;

    public int Version { get; private set; }

    public IReadOnlyDictionary<string, Vector4> Parameters => parameters;

    public bool HasParameter(string parameter) => parameters.ContainsKey(parameter);

    public float GetFloat(string parameter) => parameters.TryGetValue(parameter, out var v) ? v.X : 0;

    public Vector4 GetVector(string parameter) => parameters.TryGetValue(parameter, out var v) ? v : Vector4.Zero;

    public void SetFloat(string parameter, float value) => SetVector(parameter, new Vector4(value, 0, 0, 0));

    public void SetVector(string parameter, Vector4 value)
    {
        parameters[parameter] = value;
        Version++;
    }

    public Material Instantiate()
    {
        var copy = new Material(Name + " (Instance)", Shading)
        {
            Color = Color,
            Texture = Texture,
            Transparent = Transparent,
            CastsShadows = CastsShadows,
        };
        foreach (var (k, v) in parameters) copy.parameters[k] = v;
        return copy;
    }
}
