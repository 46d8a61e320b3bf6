namespace Rollgate.Engine.SharedAssets;

/// <summary>
/// Designer data that lives as long as the program: events, variables, settings. The engine enables an asset
/// when it is loaded (<see cref="AssetRegistry.Load{T}"/>) and disables it when the program ends.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";

    public bool IsEnabled { get; private set; }

    /// <summary>False once the asset has been destroyed; a destroyed asset counts as unassigned.</summary>
    public bool IsAlive { get; private set; } = true;

    public void Enable()
    {
        if (IsEnabled || !IsAlive) return;
        IsEnabled = true;
        OnEnabled();
    }

    public void Disable()
    {
        if (!IsEnabled) return;
        IsEnabled = false;
        OnDisabled();
    }

    public void Destroy()
    {
        Disable();
        IsAlive = false;
    }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}
