namespace Quorvel.Network;

/// <summary>Every ping fails at once: for tests and for a game that plays offline.</summary>
public sealed class NoPinger : IPinger
{
    public PingAttempt Start(string host) => PingAttempt.Failed(host ?? "");
}
