using Rollgate.Engine.Scenes;

namespace Quorvel.Identity;

/// <summary>
/// The player's id, made once per installation and kept in the store. The first copy to be created keeps itself
/// across scene loads, hands the id to attribution and starts analytics and attribution; a later copy (the id
/// scene loaded again) removes itself and starts nothing.
/// </summary>
public sealed class QV_IDGenerator : Component
{
    public bool debugOn = true;
    public string KEY_user = "QV_ID";

    /// <summary>Attribution's set-custom-user-id, called with the id.</summary>
    public CallbackList<string> setAttributionUserId = new();

    /// <summary>Analytics' start-up, called after the id has been handed over.</summary>
    public CallbackList initializeAnalytics = new();

    /// <summary>Attribution's start-up, called last.</summary>
    public CallbackList initializeAttribution = new();

    /// <summary>The user id; empty until the first copy has run. Static to the program, kept per app.</summary>
    public static string QV_ID
    {
        get => Shared(App.Current).id;
        private set => Shared(App.Current).id = value;
    }

    /// <summary>The one live copy, or null before the first is created.</summary>
    public static QV_IDGenerator? instance
    {
        get => Shared(App.Current).instance;
        private set => Shared(App.Current).instance = value;
    }

    protected override void OnCreated()
    {
        if (instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads();
        GenerateID();
        setAttributionUserId.Invoke(QV_ID);
        initializeAnalytics.Invoke();
        initializeAttribution.Invoke();
    }

    public void GenerateID()
    {
        var store = App.Store;
        if (store.HasKey(KEY_user)) QV_ID = store.GetString(KEY_user);
        else
        {
            QV_ID = Guid.NewGuid().ToString("D");
            store.SetString(KEY_user, QV_ID);
        }
        if (debugOn) App.Log.Info("QV_ID:" + QV_ID);
    }

    private static SharedState Shared(App app) => app.Service(static _ => new SharedState());

    private sealed class SharedState
    {
        public string id = "";
        public QV_IDGenerator? instance;
    }
}
