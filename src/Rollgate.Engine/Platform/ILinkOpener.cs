namespace Rollgate.Engine.Platform;

/// <summary>Opens web pages and store pages in the user's browser.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}
