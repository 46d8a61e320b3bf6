namespace Quorvel.Network;

/// <summary>
/// One ping under way. It finishes on a worker thread; the main thread reads <see cref="IsDone"/> and, once
/// that is true, <see cref="Reached"/> and <see cref="RoundTrip"/>, which no longer change.
/// </summary>
public sealed class PingAttempt
{
    private volatile bool done;
    private bool reached;
    private TimeSpan roundTrip;

    public PingAttempt(string host) => Host = host;

    public string Host { get; }

    /// <summary>True once the host answered, refused or the attempt gave up.</summary>
    public bool IsDone => done;

    /// <summary>True when the host answered. False while the attempt is under way.</summary>
    public bool Reached => done && reached;

    /// <summary>How long the host took to answer; zero until it has.</summary>
    public TimeSpan RoundTrip => Reached ? roundTrip : TimeSpan.Zero;

    /// <summary>An attempt that is over before it starts: a host that cannot even be named, or no network.</summary>
    public static PingAttempt Failed(string host)
    {
        var attempt = new PingAttempt(host);
        attempt.Finish(false, TimeSpan.Zero);
        return attempt;
    }

    /// <summary>Written once, by whichever thread ran the attempt; the volatile write publishes the other two.</summary>
    public void Finish(bool answered, TimeSpan took)
    {
        if (done) return;
        reached = answered;
        roundTrip = took;
        done = true;
    }
}
