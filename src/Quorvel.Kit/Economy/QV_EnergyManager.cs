using Quorvel.Utility;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Economy;

/// <summary>
/// Refills a currency used as energy by one unit every <see cref="minutesDelay"/> minutes up to
/// <see cref="maxEnergy"/>, against a clock taken from the network time and kept in the store, so the refill
/// goes on while the game is closed. Infinite mode keeps the energy full until a stored expiry. The clock moves
/// with scaled frame time between fetches and is set again at each fetch: at start, when the window regains
/// focus, when a spend takes the energy below full, and when infinite mode starts. While full, neither clock nor
/// anchor moves, so the countdown to the next unit starts at the moment the energy leaves full.
/// </summary>
public sealed class QV_EnergyManager : Component
{
    public string key = "EnergyTimer";
    public string infiniteKey = "InfinteEnergyTimer";
    public required QV_Currency energy;
    public ValueReference<int> maxEnergy = 10;
    public ValueReference<int> minutesDelay = 30;
    public bool spawnEnergyDrops;
    public Transform? dropSpawnPosition;
    public CallbackList onRecharge = new();
    public EventAsset<Vector3>? infiniteEnergyListener;

    /// <summary>Where the countdown to the next unit started.</summary>
    public DateTime lastTime;

    /// <summary>The manager's clock, in UTC.</summary>
    public DateTime currentTime;

    /// <summary>The refill runs only while set: from the end of the first load on, except while a spend from full
    /// waits for its fetch.</summary>
    public bool loaded;

    public bool infiniteEnergy;
    public DateTime expireTime;

    public QV_Currency Energy => energy;

    public bool IsFull => energy.IntValue >= maxEnergy.Value;

    public bool InfiniteEnergy => infiniteEnergy;

    /// <summary>The last fetch fell back to the device's clock.</summary>
    public bool NoConnection { get; private set; }

    public bool RetrievingTime { get; private set; }

    /// <summary>Until infinite mode ends, or until the next unit.</summary>
    public TimeSpan TimeLeft => infiniteEnergy
        ? expireTime - currentTime
        : TimeSpan.FromMinutes(minutesDelay.Value) - (currentTime - lastTime);

    public int MinutesLeft => minutesDelay.Value - 1 - (currentTime - lastTime).Minutes;

    public int SecondsLeft => 59 - (currentTime - lastTime).Seconds;

    public void SetInfiniteEnergy(Vector3 daysHoursMinutes) =>
        SetInfiniteEnergy((int)daysHoursMinutes.X, (int)daysHoursMinutes.Y, (int)daysHoursMinutes.Z);

    public void SetInfiniteEnergy(int days, int hours, int minutes) =>
        SetInfiniteEnergy(new TimeSpan(days, hours, minutes, 0));

    /// <summary>Fills the energy and keeps it full for <paramref name="span"/> more; periods bought while one
    /// runs add up.</summary>
    public void SetInfiniteEnergy(TimeSpan span) => Guarded(() => StartInfinite(span));

    /// <summary>Sets the clock from the network time, or from the device clock when it cannot be had.</summary>
    public async Task RetrieveCurrentTime()
    {
        RetrievingTime = true;
        try
        {
            var (success, utc) = await QV_NetworkTime.Of(App).GetCurrentTimeAsync();
            NoConnection = !success;
            currentTime = success ? DateTime.SpecifyKind(utc, DateTimeKind.Utc) : App.WallClock.GetUtcNow().UtcDateTime;
        }
        catch
        {
            NoConnection = true;
            currentTime = App.WallClock.GetUtcNow().UtcDateTime;
        }
        finally { RetrievingTime = false; }
    }

    public void CheckCurrentTime() => Guarded(RetrieveCurrentTime);

    /// <summary>Called by the energy while it pays: in infinite mode the energy is put back to full; a spend that
    /// takes it from full to below restarts the countdown at the fetched time.</summary>
    public void OnEnergySpent(float amount)
    {
        var max = maxEnergy.Value;
        if (infiniteEnergy)
        {
            energy.SetValue(max, false);
            return;
        }
        var after = MathF.Round(energy.Value, MidpointRounding.ToEven);
        if (after < max && after + amount >= max) Guarded(RestartCountdown);
    }

    protected override void OnFirstFrame() => Guarded(Load);

    protected override void OnEveryFrame()
    {
        if (!loaded || RetrievingTime) return;
        var max = maxEnergy.Value;
        var step = TimeSpan.FromSeconds(Time.DeltaTime);
        if (infiniteEnergy)
        {
            currentTime += step;
            if (currentTime <= expireTime) return;
            infiniteEnergy = false;
            energy.Value = max;
            return;
        }
        if (energy.IntValue >= max) return;
        currentTime += step;
        var delay = TimeSpan.FromMinutes(minutesDelay.Value);
        var granted = 0;
        while (currentTime - lastTime >= delay && granted + energy.IntValue < max)
        {
            lastTime += delay;
            granted++;
        }
        if (granted == 0) return;
        if (spawnEnergyDrops)
            energy.SpawnDrop(granted, (dropSpawnPosition.Exists() ? dropSpawnPosition : Transform).Position);
        else energy.Earn(granted, true);
        QV_StoredTime.Write(App.Store, key, lastTime);
        onRecharge.Invoke();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) CheckCurrentTime();
    }

    protected override void OnEndOfLife()
    {
        energy.SpentEvent -= OnEnergySpent;
        infiniteEnergyListener?.Unsubscribe(SetInfiniteEnergy);
    }

    private async Task Load()
    {
        energy.SpentEvent += OnEnergySpent;
        // A grant is a purchase: one raised before this manager existed was served by the one before it.
        if (infiniteEnergyListener.Exists()) infiniteEnergyListener.SubscribeWithoutReplay(SetInfiniteEnergy);
        await RetrieveCurrentTime();
        if (!IsAlive) return;
        var store = App.Store;
        if (store.HasKey(infiniteKey))
        {
            expireTime = QV_StoredTime.Read(store, infiniteKey, currentTime);
            infiniteEnergy = expireTime > currentTime;
        }
        if (store.HasKey(key)) lastTime = QV_StoredTime.Read(store, key, currentTime);
        else
        {
            lastTime = currentTime;
            QV_StoredTime.Write(store, key, lastTime);
            energy.SetValue(maxEnergy.Value, true);
        }
        loaded = true;
    }

    private async Task RestartCountdown()
    {
        loaded = false;
        await RetrieveCurrentTime();
        lastTime = currentTime;
        QV_StoredTime.Write(App.Store, key, lastTime);
        loaded = true;
    }

    private async Task StartInfinite(TimeSpan span)
    {
        await RetrieveCurrentTime();
        lastTime = currentTime;
        expireTime = expireTime > currentTime ? expireTime + span : currentTime + span;
        energy.SetValue(maxEnergy.Value, false);
        QV_StoredTime.Write(App.Store, infiniteKey, expireTime);
        infiniteEnergy = true;
    }

    /// <summary>Starts awaited work on the app's main thread, so that it also comes back there when started
    /// outside a frame (the host's focus call), and logs a failure instead of losing it.</summary>
    private void Guarded(Func<Task> work)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(App.MainThread);
        try { _ = Logged(work()); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    private async Task Logged(Task work)
    {
        try { await work; }
        catch (Exception e) { App.Log.Error($"The energy failed: {e.Message}", e); }
    }
}
