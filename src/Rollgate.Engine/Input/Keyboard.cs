namespace Rollgate.Engine.Input;

/// <summary>
/// The keys as a frame sees them: which are held, and which went down or up since the last frame. The host
/// queues key events as they come; the frame takes them in at its start, as it does the pointer's.
/// </summary>
public sealed class Keyboard
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly Queue<(Key Key, bool Down)> queue = new();
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];

    public void Enqueue(Key key, bool pressed) => queue.Enqueue((key, pressed));

    /// <summary>Whether the key was held at any time since the last frame: held now, or gone down or up since.
    /// A quick Ctrl+S can come whole between two frames, or its Ctrl can go up in the frame after the S went
    /// down; either way the S goes down with Ctrl held.</summary>
    public bool GetKey(Key key) => held[(int)key] || down[(int)key] || up[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    internal void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        while (queue.TryDequeue(out var e))
        {
            var i = (int)e.Key;
            if (e.Down && !held[i]) down[i] = true;
            if (!e.Down && held[i]) up[i] = true;
            held[i] = e.Down;
        }
    }
}
