using System.Globalization;
using Rollgate.Engine.Scenes;

namespace Quorvel.Analytics;

/// <summary>
/// Turns the remote configuration into typed values once per run: when the service reports its values, or at
/// the latest after <see cref="maxWaitTimeForInitialization"/> seconds of real time with whatever it has by then.
/// A report that comes before this setter's first frame is missed, and the setter then waits the whole time.
/// </summary>
public sealed class QV_RemoteConfigsSetter : Component
{
    public float maxWaitTimeForInitialization = 5;
    public RemoteConfigInitializer[] initializers = [];
    public Action? onComplete;
    public float time;
    public bool checking;

    /// <summary>The service asked; the app's when none is given.</summary>
    public IAnalyticsSdk? Sdk { get; set; }

    /// <summary>The "not connected" warning is written once per app, however many setters time out.</summary>
    public static bool warningSent
    {
        get => App.CurrentOrNull?.FindService<WarningSent>() is not null;
        private set { if (value) App.CurrentOrNull?.Service(static _ => new WarningSent()); }
    }

    private sealed class WarningSent;

    private IAnalyticsSdk Service => Sdk ?? AnalyticsService.Of(App);

    protected override void OnFirstFrame() => checking = true;

    protected override void OnEveryFrame()
    {
        if (!checking) return;
        time += Time.UnscaledDeltaTime;
        if (time <= maxWaitTimeForInitialization) return;
        if (!warningSent)
        {
            App.Log.Warning("QV_Remote: remote configuration is not connected.");
            warningSent = true;
        }
        GetValuesFromRemoteOrDefault();
    }

    /// <summary>The service reports updated values.</summary>
    public void GetValues()
    {
        if (checking && Service.RemoteValuesSet) GetValuesFromRemoteOrDefault();
    }

    public void Check(bool force)
    {
        if (checking && (force || Service.RemoteValuesSet)) GetValuesFromRemoteOrDefault();
    }

    public void GetValuesFromRemoteOrDefault()
    {
        if (!checking) return;
        checking = false;
        var sdk = Service;
        foreach (var entry in initializers)
        {
            var text = sdk.GetRemoteValue(entry.key, entry.defaultValue) ?? "";
            switch (entry.type)
            {
                case RemoteConfigInitializer.Type.String:
                    entry.initializeString?.Invoke(text);
                    break;
                case RemoteConfigInitializer.Type.Int:
                    if (int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var whole))
                        entry.initializeInt?.Invoke(whole);
                    break;
                case RemoteConfigInitializer.Type.Float:
                    if (TryParsePlainFloat(text, out var number)) entry.initializeFloat?.Invoke(number);
                    break;
                case RemoteConfigInitializer.Type.Bool:
                    entry.initializeBool?.Invoke(text == "true");
                    break;
            }
        }
        // Success is said only of values that came from the server; a time-out, or a server with nothing to give,
        // leaves every key at its default.
        App.Log.Info(sdk.RemoteValuesSet && sdk.RemoteValuesFromServer
            ? "QV_Remote: GET FROM SERVER: SUCCESSS!!!"
            : "QV_Remote: GET FROM SERVER: FAIL: USE DEFAULTS!!!");
        onComplete?.Invoke();
    }

    /// <summary>Digits with at most one decimal point: no sign, exponent, separators or blanks, in any language, and
    /// a number a float holds. The number parser takes the names of the non-numbers ("NaN", "Infinity") whatever the
    /// style, so the text is looked at first; and it reads digits past the float's range as infinity, which is no
    /// number either.</summary>
    public static bool TryParsePlainFloat(string text, out float value)
    {
        value = 0;
        var digits = 0;
        var points = 0;
        foreach (var c in text)
        {
            if (char.IsAsciiDigit(c)) digits++;
            else if (c == '.') points++;
            else return false;
        }
        return digits > 0 && points <= 1 &&
            float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) &&
            float.IsFinite(value);
    }
}
