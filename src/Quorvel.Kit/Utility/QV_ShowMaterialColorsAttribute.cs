namespace Quorvel.Utility;

/// <summary>Asks the editor to show the colours of a material field: the named properties, or without names the
/// material's own colour. No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QV_ShowMaterialColorsAttribute : Attribute
{
    public string[]? properties;

    public QV_ShowMaterialColorsAttribute() { }

    public QV_ShowMaterialColorsAttribute(params string[] properties) => this.properties = properties;
}
