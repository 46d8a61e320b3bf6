using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// A component of which the game uses one. <see cref="Instance"/> finds the first active one in the loaded
/// scenes, or makes one on an object of its own that survives scene loads, and hands out that one from then
/// on. Once any <typeparamref name="T"/> is destroyed or the application quits, it hands out none for the
/// rest of the run, with a warning, so that nothing is remade while the game shuts down.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static bool m_ShuttingDown => For(App.Current).shuttingDown;

    private static object m_Lock => For(App.Current).gate;

    private static T? m_Instance
    {
        get => For(App.Current).instance;
        set => For(App.Current).instance = value;
    }

    public static T? Instance
    {
        get
        {
            if (m_ShuttingDown)
            {
                App.Current.Log.Warning(
                    "[Singleton] Instance '" + typeof(T).FullName + "' already destroyed. Returning null.");
                return null;
            }
            lock (m_Lock)
            {
                if (!m_Instance.Exists()) m_Instance = App.Current.Scenes.FindFirst<T>() ?? Create();
                return m_Instance;
            }
        }
    }

    protected override void OnApplicationQuit() => For(App).shuttingDown = true;

    protected override void OnEndOfLife() => For(App).shuttingDown = true;

    private static T Create()
    {
        var app = App.Current;
        // Built inactive and handed out before it wakes, so that its own start-up can already reach Instance.
        var o = app.CreateObject(typeof(T).FullName + " (Singleton)", active: false);
        var made = o.Add(new T());
        m_Instance = made;
        o.KeepAcrossLoads();
        o.SetActive(true);
        return made;
    }

    private static State For(App app) => app.Service(static _ => new State());

    /// <summary>What would be static to the type lives in the app, so that apps side by side keep their own.</summary>
    private sealed class State
    {
        public readonly object gate = new();
        public bool shuttingDown;
        public T? instance;
    }
}
