namespace Quorvel.Utility;

/// <summary>
/// A dictionary that can be stored as two lists: <see cref="keys"/> and <see cref="values"/> are its stored
/// form, filled from the map just before it is stored and read back into the map just after it is loaded.
/// </summary>
public class QV_Dictionary<K, V> : Dictionary<K, V>
    where K : notnull
{
    public List<K> keys = [];
    public List<V> values = [];

    /// <summary>Fills the lists with the pairs of the map, in its order.</summary>
    public void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        foreach (var (k, v) in this)
        {
            keys.Add(k);
            values.Add(v);
        }
    }

    /// <summary>Refills the map pair by pair from the lists, as far as the shorter goes; a repeated key
    /// keeps the later value.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < Math.Min(keys.Count, values.Count); i++) this[keys[i]] = values[i];
    }

    /// <summary>The keys whose value equals <paramref name="value"/>, in the map's order.</summary>
    public K[] GetAllKeysWithValue(V value)
    {
        var found = new List<K>();
        foreach (var (k, v) in this)
            if (EqualityComparer<V>.Default.Equals(v, value)) found.Add(k);
        return [.. found];
    }
}
