namespace Rollgate.Board;

/// <summary>A row of the level tools' corner table: how a corner model stands for one kind of turn.</summary>
public sealed class CorrnerDirectionRotation
{
    public CorrnerDirection direction;
    public Quaternion rotation = Quaternion.Identity;
}
