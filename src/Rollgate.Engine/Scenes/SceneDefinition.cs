namespace Rollgate.Engine.Scenes;

/// <summary>An entry of the build list: the scene's name and the C# wiring that fills it.</summary>
public sealed record SceneDefinition(string Name, Action<SceneBuilder> Build);
