namespace Quorvel.Utility;

/// <summary>An icon, and a note shown over it, that the editor draws beside a field. No run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class QV_InfoIconBase : Attribute
{
    /// <summary>The kit's icon for a field that listens to an event.</summary>
    public const string receive = "qv_receive";

    /// <summary>The kit's icon for a field that raises an event.</summary>
    public const string send = "qv_send";

    public string image = "";
    public string message = "";

    /// <summary>Whether <see cref="image"/> is one of the editor's own icons rather than the kit's.</summary>
    public bool editorIcon;
}
