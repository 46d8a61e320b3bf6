namespace Rollgate.Engine.Platform;

/// <summary>Refuses every link; the headless default.</summary>
public sealed class NoLinks : ILinkOpener
{
    public bool Open(string url) => false;
}
