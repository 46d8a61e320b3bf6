using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Tweens;

/// <summary>Steps an app through whole frames at a steady rate.</summary>
internal static class Frames
{
    public static void Run(this App app, float seconds, float fps = 60)
    {
        var n = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < n; i++) app.Step(1 / fps);
    }
}
