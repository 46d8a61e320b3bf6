using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Undo;

/// <summary>
/// The attempts of a limited-use button, kept in the store under <see cref="guid"/>. The first use after a full
/// count starts a persistent countdown; when it runs out every spent attempt comes back at once.
/// </summary>
public sealed class ButtonAttempts : Component
{
    public required VariableAsset<int> maxAttempts;
    public int currentAttempts;
    public required Text text;
    public required TimerBehaviour timer;
    public required string guid;
    public ButtonBase? button;

    /// <summary>Invoked after every load and every save of the count.</summary>
    public CallbackList OnAvailabilityChanged = new();

    /// <summary>Makes <see cref="button"/> available exactly while attempts remain.</summary>
    public bool automaticUpdateButton;

    public bool isAvailable => currentAttempts > 0;

    /// <summary>Spends one attempt. It does not look at the count: its callers spend only while attempts
    /// remain.</summary>
    public void OnClick()
    {
        currentAttempts--;
        if (currentAttempts < maxAttempts.Value && !timer.IsTimerActive()) timer.StartTimerOrContinue();
        UpdateView();
        Save();
    }

    /// <summary>The countdown ran out: all attempts back.</summary>
    public void OnTimerFinished()
    {
        currentAttempts = maxAttempts.Value;
        Save();
        UpdateView();
    }

    protected override void OnFirstFrame()
    {
        timer.Init(OnTimerFinished);
        // A stored count outside 0 to the full number (an edited or damaged save) reads as the nearest of the two,
        // so the label never shows more attempts than there are, nor fewer than none.
        currentAttempts = Math.Max(0, Math.Min(App.Store.GetInt(guid, maxAttempts.Value), maxAttempts.Value));
        OnAvailabilityChanged.Invoke();
        // A countdown that ran out while the game was closed refills now; one with time left goes on.
        if (currentAttempts < maxAttempts.Value)
        {
            if (timer.IsTimerActive()) timer.StartTimerOrContinue();
            else OnTimerFinished();
        }
        UpdateView();
    }

    private void Save()
    {
        App.Store.SetInt(guid, currentAttempts);
        OnAvailabilityChanged.Invoke();
    }

    private void UpdateView()
    {
        var c = CultureInfo.InvariantCulture;
        text.Value = currentAttempts.ToString(c) + "/" + maxAttempts.Value.ToString(c);
        if (automaticUpdateButton) button?.ChangeAvailability(currentAttempts > 0, true, false);
    }
}
