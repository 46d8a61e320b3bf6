namespace Quorvel.Utility;

/// <summary>Marks a field that listens to an event.</summary>
public sealed class QV_InfoIconReceiveAttribute : QV_InfoIconBase
{
    public QV_InfoIconReceiveAttribute() => image = receive;
}
