using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>A note for whoever builds the scene, kept with the object. It does nothing.</summary>
public sealed class DevCommentary : Component
{
    public string commentaryText = "";
}
