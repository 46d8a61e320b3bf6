using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Utility;

/// <summary>A data asset of which the game uses one: <see cref="Instance"/> is the first loaded one, or none.</summary>
public abstract class SingletonDataAsset<T> : DataAsset
    where T : SingletonDataAsset<T>
{
    private static T? _instance
    {
        get => For(App.Current).instance;
        set => For(App.Current).instance = value;
    }

    public static T? Instance
    {
        get
        {
            if (!_instance.Exists()) _instance = App.Current.Assets.FindFirst<T>();
            return _instance;
        }
    }

    private static State For(App app) => app.Service(static _ => new State());

    private sealed class State
    {
        public T? instance;
    }
}
