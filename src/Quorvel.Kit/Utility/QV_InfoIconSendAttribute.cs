namespace Quorvel.Utility;

/// <summary>Marks a field that raises an event.</summary>
public sealed class QV_InfoIconSendAttribute : QV_InfoIconBase
{
    public QV_InfoIconSendAttribute() => image = send;
}
