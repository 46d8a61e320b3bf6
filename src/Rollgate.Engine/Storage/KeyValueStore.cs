namespace Rollgate.Engine.Storage;

/// <summary>
/// The key/value store of settings: integers, numbers and texts under text keys. Reading a key that is
/// absent, or that holds another type, gives the caller's default. Without a backing file it lives in memory.
/// </summary>
public class KeyValueStore
{
    protected readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        entries.TryGetValue(key, out var v) ? v switch { float f => f, int i => i, _ => defaultValue } : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (entries.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        Changed();
    }

    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>False while changes do not reach the storage behind the store, so that the player can be told;
    /// a store without storage keeps them as it means to.</summary>
    public virtual bool KeepsChanges => true;

    /// <summary>Writes what has changed to storage and waits until it is there.</summary>
    public virtual void Flush() { }

    protected virtual void Changed() { }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old.Equals(value)) return;
        entries[key] = value;
        Changed();
    }
}
