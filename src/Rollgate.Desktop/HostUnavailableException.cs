namespace Rollgate.Desktop;

/// <summary>The machine lacks what the window needs (a display, OpenGL 3.3). The message is one line for the player.</summary>
public sealed class HostUnavailableException(string message) : Exception(message);
