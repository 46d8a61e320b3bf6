using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Effects;

/// <summary>
/// Runs the app's playing effects in the draw stage, after destroys and scene loads, and adds what they show to
/// the draw list. Only effects that are playing are held, so an idle effect costs nothing a frame.
/// </summary>
public sealed class EffectSystem
{
    private readonly App app;
    private readonly List<ParticleEffect> playing = [];

    public EffectSystem(App app)
    {
        this.app = app;
        app.AddToFrame(FramePhase.Draw, Run);
    }

    /// <summary>Effects emitting or showing particles, as of the last frame.</summary>
    public int PlayingCount => playing.Count;

    internal void Add(ParticleEffect effect)
    {
        if (effect.registered) return;
        effect.registered = true;
        playing.Add(effect);
    }

    private void Run()
    {
        var camera = Camera.Main(app);
        var time = app.Time;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var effect = playing[i];
            if (effect.IsActiveAndEnabled) effect.Advance(effect.UseRealTime ? time.UnscaledDeltaTime : time.DeltaTime);
            if (!effect.IsActiveAndEnabled || !effect.IsPlaying)
            {
                effect.registered = false;
                playing[i] = playing[^1];
                playing.RemoveAt(playing.Count - 1);
                if (effect.IsActiveAndEnabled && effect.DestroyWhenDone) effect.SceneObject.Destroy();
                continue;
            }
            if (camera is not null) effect.Draw(camera, app.DrawList);
        }
    }
}
