namespace Rollgate.Engine.SharedAssets;

/// <summary>A shared list with events for what is added, removed and cleared.</summary>
public class ValueListAsset<T> : DataAsset
{
    private readonly List<T> items = [];

    public IReadOnlyList<T> Items => items;

    public int Count => items.Count;

    public EventAsset<T>? Added { get; set; }

    public EventAsset<T>? Removed { get; set; }

    public VoidEvent? Cleared { get; set; }

    public T this[int index] => items[index];

    public void Add(T item)
    {
        items.Add(item);
        Added?.Raise(item);
    }

    public bool Remove(T item)
    {
        if (!items.Remove(item)) return false;
        Removed?.Raise(item);
        return true;
    }

    public void Clear()
    {
        items.Clear();
        Cleared?.Raise();
    }

    /// <summary>Replaces the contents without raising any of the list's events.</summary>
    public void ReplaceSilently(IEnumerable<T> contents)
    {
        items.Clear();
        items.AddRange(contents);
    }
}
