/*
 * Pairs each state's default with a "Saved" copy that mirrors the store. LoadData fills the copies
 * once id is set, and the three setters then change copy and store together, leaving the defaults
 * alone. GetBallState answers from the copy, so before LoadData it gives Locked, the enum's zero,
 * whatever the default says.
 */
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;

namespace Rollgate.Skins;

/// <summary>One skin of the collection: designer defaults and the player's stored progress, under keys made from its id.</summary>
public sealed class BallData
{
    public string id = "";
    public string name = "";
    public string RVID = "";
    public BallLockData unLockData = new();
    public BallState currentBallStateSaved;
    public BallState currentBallState;
    public BallUnLockedState unLockedStateSaved;
    public BallUnLockedState unLockedState;
    public BallEquippedState equippedStateSaved;
    public BallEquippedState equippedState;
    public int RVCount;
    public Template? material;
    public BallsSkinName skinName;
    public Sprite? icon;
    public int index;
    public int indexLevel;
    public bool isChecked;

    private static KeyValueStore Store => App.Current.Store;

    public void LoadData()
    {
        // The default is only the fallback for a key not yet stored, so a changed default reaches
        // just the players with no stored value.
        currentBallStateSaved = (BallState)Store.GetInt(id + "currentBallState", (int)currentBallState);
        unLockedStateSaved = (BallUnLockedState)Store.GetInt(id + "unLockedState", (int)unLockedState);
        equippedStateSaved = (BallEquippedState)Store.GetInt(id + "equippedState", (int)equippedState);
    }

    public void SetBallStateState(BallState _currentBallState)
    {
        currentBallStateSaved = _currentBallState;
        Store.SetInt(id + "currentBallState", (int)_currentBallState);
    }

    public void SetBallUnLockedStateState(BallUnLockedState _unLockedState)
    {
        unLockedStateSaved = _unLockedState;
        Store.SetInt(id + "unLockedState", (int)_unLockedState);
    }

    public void SetBallEquippedStateState(BallEquippedState _equippedState)
    {
        equippedStateSaved = _equippedState;
        Store.SetInt(id + "equippedState", (int)_equippedState);
    }

    public BallState GetBallState() => currentBallStateSaved;

    /// <summary>
    /// Fills in an empty id and keeps an existing one, since a new id would cut the ball off from
    /// its stored progress.
    /// </summary>
    public void RefreshID()
    {
        if (string.IsNullOrEmpty(id)) id = Guid.NewGuid().ToString("D");
    }
}
