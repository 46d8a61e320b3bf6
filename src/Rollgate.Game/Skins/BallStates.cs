namespace Rollgate.Skins;

/// <summary>A ball's place in the collection.</summary>
public enum BallState
{
    Locked = 0,
    UnLocked = 1,
    Equiped = 2,
}

/// <summary>How an available ball is taken.</summary>
public enum BallUnLockedState
{
    None = 0,
    UnLockedRV = 1,
    UnLockedFree = 2,
}

/// <summary>The gallery's tick on an owned ball.</summary>
public enum BallEquippedState
{
    None = 0,
    Selected = 1,
    UnSelected = 2,
}

/// <summary>What unlocks a locked ball.</summary>
public enum BallLockType
{
    Level = 0,
    BallsNumber = 1,
}
