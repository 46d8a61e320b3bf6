namespace Rollgate.Skins;

/// <summary>What unlocks a ball: a level number, or a number of owned balls beyond the first.</summary>
public sealed class BallLockData
{
    public BallLockType lockType;
    public int value;
}
