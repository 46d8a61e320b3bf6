using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Rendering;

/// <summary>What the last frame shows, for the host to draw once <see cref="App.Step"/> returns. One per app;
/// the engine systems fill its draw list in the draw stage.</summary>
public sealed class FrameOutput
{
    public DrawList DrawList { get; } = new();

    public static FrameOutput Of(App app) => app.Service(static _ => new FrameOutput());
}
