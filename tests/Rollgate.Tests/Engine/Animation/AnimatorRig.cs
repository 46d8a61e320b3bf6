using Rollgate.Engine.Animation;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Animation;

/// <summary>A cannon-like tree: root (the animator) / Body (with a renderer) / Barrel, resting away from zero.</summary>
internal sealed class AnimatorRig : IDisposable
{
    /// <summary>A sixteenth of a second adds up exactly in binary, so state times land on key times.</summary>
    public const float Tick = 0.0625f;

    public AnimatorRig(AnimatorController controller)
    {
        App.Log.AddSink(Log);
        var root = App.CreateObject("cannon");
        Body = App.CreateObject("Body", root.Transform);
        Barrel = App.CreateObject("Barrel", Body.Transform);
        Barrel.Transform.LocalPosition = new Vector3(0, 0.3f, 0.5f);
        Renderer = Body.Add(new MeshRenderer { SharedMaterial = Shared });
        Animator = root.Add(new Animator { Controller = controller });
    }

    public App App { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public Material Shared { get; } = new("cannon");

    public SceneObject Body { get; }

    public SceneObject Barrel { get; }

    public MeshRenderer Renderer { get; }

    public Animator Animator { get; }

    /// <summary>Steps the app for <paramref name="seconds"/>, in frames of <paramref name="tick"/> (default <see cref="Tick"/>).</summary>
    public void Run(float seconds, float tick = Tick)
    {
        for (var t = 0f; t < seconds - 1e-6f; t += tick) App.Step(tick);
    }

    public void Dispose() => App.Dispose();
}
