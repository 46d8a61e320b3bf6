using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.LevelManagement;

/// <summary>
/// Keeps the number of the current level, stores the number of the level to load next, and loads and unloads
/// level templates in routines with a fade on real time and events before and after each step.
/// </summary>
public class QV_LevelManager : Component
{
    public enum State { Idle = 0, Loading = 1 }

    public readonly string currentLevelKey = "qv_current_level";
    public required QV_LevelsSettings settings;
    public required VariableAsset<int> currentLevelIndex;
    public VoidEvent? beforeUnloadingLevelEvent;
    public VoidEvent? afterUnloadingLevelEvent;
    public VoidEvent? beforeLoadingLevelEvent;
    public VoidEvent? afterLoadingLevelEvent;
    public VoidEvent? onLevelStartEvent;
    public VoidEvent? onLevelEndEvent;
    public ValueReference<float> fadeDuration = new();
    public EventAsset<float>? requestFadeOutEvent;
    public EventAsset<float>? requestFadeInEvent;
    public int requestLevel;
    public SceneObject? currentLevel;
    public State state = State.Idle;

    /// <summary>The number of the level that is loaded or being loaded; shared by all level managers of the app.</summary>
    public static int LevelIndexSecured
    {
        get => Shared(App.Current).levelIndex;
        private set => Shared(App.Current).levelIndex = value;
    }

    public bool IsLoading => state == State.Loading;

    public void Initialize()
    {
        var store = App.Store;
        var index = StoredLevel();
        if (index is null)
        {
            index = settings.startWithTutorialLevel ? 0 : 1;
            store.SetInt(currentLevelKey, index.Value);
        }
        Publish(index.Value);
    }

    /// <summary>The highest level number a save may hold: far past any player's, and far from overflowing.</summary>
    public const int MostLevel = 1_000_000;

    /// <summary>The level the save holds, or null when it holds none or one that cannot be (below zero or past
    /// <see cref="MostLevel"/>), which is refused with a warning so that the game starts afresh.</summary>
    private int? StoredLevel()
    {
        var store = App.Store;
        if (!store.HasKey(currentLevelKey)) return null;
        var index = store.GetInt(currentLevelKey, -1);
        if (index is >= 0 and <= MostLevel) return index;
        App.Log.Warning($"The save's level {index} cannot be; the game starts from the beginning.");
        return null;
    }

    public void LoadLevel(int index)
    {
        if (state == State.Loading) return;
        App.Store.SetInt(currentLevelKey, index);
        StartRoutine(LoadSequence(index));
    }

    public void LoadCurrentLevel() => LoadLevel(LevelIndexSecured);

    public void LoadNextLevel() => LoadLevel(After(LevelIndexSecured));

    public void LoadPreviousLevel() => LoadLevel(LevelIndexSecured - 1);

    internal void LoadRequestedLevel() => LoadLevel(requestLevel);

    internal void UnlockNextLevel() => App.Store.SetInt(currentLevelKey, After(LevelIndexSecured));

    public void UnloadLevel()
    {
        if (state == State.Loading) return;
        Publish(StoredLevel() ?? 0);
        StartRoutine(UnloadSequence());
    }

    public void SetLevelIndex(int index)
    {
        Publish(index);
        App.Store.SetInt(currentLevelKey, index);
    }

    public void ChangeLevelSettings(QV_LevelsSettings newSettings) => settings = newSettings;

    protected override void OnEndOfLife() => App.Store.Flush();

    private IEnumerator<Wait> LoadSequence(int index)
    {
        state = State.Loading;
        yield return Wait.For(UnloadSequence());
        state = State.Loading;
        Publish(index);
        beforeLoadingLevelEvent?.Raise();
        var template = settings.GetLevel(index);
        if (template is not null) currentLevel = template.Instantiate(App);
        yield return Wait.Frame;
        afterLoadingLevelEvent?.Raise();
        var fade = fadeDuration.Value;
        requestFadeInEvent?.Raise(fade);
        yield return Wait.RealSeconds(fade);
        state = State.Idle;
        onLevelStartEvent?.Raise();
    }

    private IEnumerator<Wait> UnloadSequence()
    {
        state = State.Loading;
        if (currentLevel.Exists())
        {
            onLevelEndEvent?.Raise();
            var fade = fadeDuration.Value;
            requestFadeOutEvent?.Raise(fade);
            yield return Wait.RealSeconds(fade);
            beforeUnloadingLevelEvent?.Raise();
            // Out of the scene at once, so that nothing of the new level finds the old one before it is gone.
            currentLevel.SetActive(false);
            currentLevel.Destroy();
            currentLevel = null;
            afterUnloadingLevelEvent?.Raise();
        }
        state = State.Idle;
    }

    /// <summary>The number after <paramref name="index"/>; the largest number is its own next, so that a level
    /// number read from a damaged save never turns negative.</summary>
    private static int After(int index) => index == int.MaxValue ? index : index + 1;

    private void Publish(int index)
    {
        currentLevelIndex.Value = index;
        LevelIndexSecured = index;
    }

    private static SharedState Shared(App app) => app.Service(static _ => new SharedState());

    /// <summary>The level number that is static to the program, kept per app so that apps can run side by side.</summary>
    private sealed class SharedState
    {
        public int levelIndex;
    }
}
