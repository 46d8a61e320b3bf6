using Rollgate.Levels;
using Rollgate.Rules;

namespace Rollgate.Scenes;

/// <summary>What the game scene was built with, for the tools that drive it and for tests.</summary>
public sealed class GameSession
{
    public GameAssets Shared { get; internal set; } = null!;

    public BoardKit Kit { get; internal set; } = null!;

    public GamePlayManager Play { get; internal set; } = null!;

    public static GameSession Of(Rollgate.Engine.Scenes.App app) => app.Service(static _ => new GameSession());
}
