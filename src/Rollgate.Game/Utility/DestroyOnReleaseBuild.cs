using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Keeps its object in development builds only: in a release build the object goes as soon as it is made.</summary>
public sealed class DestroyOnReleaseBuild : Component
{
    protected override void OnCreated()
    {
        if (!App.Platform.IsDevelopmentBuild) SceneObject.Destroy();
    }
}
