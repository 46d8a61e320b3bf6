namespace Rollgate.Engine.Scenes;

/// <summary>Handed to a scene's wiring while it fills the scene.</summary>
public sealed class SceneBuilder(App app, Scene scene)
{
    public App App { get; } = app;

    public Scene Scene { get; } = scene;

    /// <summary>A new active root object of this scene.</summary>
    public SceneObject Create(string name) => App.CreateObject(name, parent: null, active: true, scene: Scene);

    /// <summary>A new active root object with an interface rectangle, for a canvas.</summary>
    public SceneObject CreateRect(string name) => App.CreateObject(name, parent: null, active: true, scene: Scene, rect: true);

    /// <summary>A new inactive root object: fill it, then activate it.</summary>
    public SceneObject CreateInactive(string name) => App.CreateObject(name, parent: null, active: false, scene: Scene);
}
