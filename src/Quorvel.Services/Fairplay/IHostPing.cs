namespace Quorvel.Fairplay;

/// <summary>
/// Asks a host on the network whether it answers. The task completes true when a reply came, false otherwise; the
/// caller keeps its own time limit. The app holds the one in use among its services.
/// </summary>
public interface IHostPing
{
    Task<bool> Ping(string host);
}
