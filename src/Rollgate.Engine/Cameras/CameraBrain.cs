using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Cameras;

/// <summary>
/// Puts the real <see cref="Camera"/> on its object where the live virtual camera says, every frame after the
/// late components. When the live camera changes it blends from the view as it was to the new one (position in
/// a straight line, turn along the shorter arc, field of view in a straight line) over the blend set for that
/// pair, or <see cref="DefaultBlend"/>; the first camera it sees is cut to. A change during a blend starts a new
/// blend from the view on screen at that moment.
/// </summary>
public sealed class CameraBrain : Component
{
    private readonly List<(VirtualCamera? From, VirtualCamera? To, CameraBlend Blend)> blends = [];
    private readonly Action run;
    private Camera? output;
    private VirtualCamera? live;
    private VirtualCamera? outgoing;
    private CameraState from;
    private CameraBlend blend;
    private float blendTime;
    private bool hasView;

    public CameraBrain() => run = Run;

    public CameraBlend DefaultBlend { get; set; } = new(0.6f);

    /// <summary>Whether blends and noise run on real time rather than scaled game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The live virtual camera, which the view is at or blending towards.</summary>
    public VirtualCamera? ActiveVirtualCamera => live;

    public bool IsBlending { get; private set; }

    /// <summary>The view the brain last gave its camera.</summary>
    public CameraState State { get; private set; }

    /// <summary>Called when a new virtual camera becomes live, as its blend starts.</summary>
    public CallbackList<CameraSwitch> CameraActivated { get; } = new();

    /// <summary>The blend from <paramref name="fromCamera"/> to <paramref name="toCamera"/>; null stands for any camera.
    /// An exact pair comes first, then any camera to <paramref name="toCamera"/>, then <paramref name="fromCamera"/> to any.</summary>
    public void SetBlend(VirtualCamera? fromCamera, VirtualCamera? toCamera, CameraBlend pairBlend)
    {
        blends.RemoveAll(b => b.From == fromCamera && b.To == toCamera);
        blends.Add((fromCamera, toCamera, pairBlend));
    }

    public CameraBlend BlendFor(VirtualCamera? fromCamera, VirtualCamera toCamera)
    {
        CameraBlend? anyToThis = null, thisToAny = null;
        foreach (var b in blends)
        {
            if (b.From == fromCamera && b.To == toCamera && fromCamera is not null) return b.Blend;
            if (b.From is null && b.To == toCamera) anyToThis = b.Blend;
            else if (b.From == fromCamera && fromCamera is not null && b.To is null) thisToAny = b.Blend;
        }
        return anyToThis ?? thisToAny ?? DefaultBlend;
    }

    protected override void OnActivated()
    {
        output = GetComponent<Camera>();
        App.AddToFrame(FramePhase.Camera, run);
    }

    protected override void OnDeactivated() => App.RemoveFromFrame(FramePhase.Camera, run);

    private void Run()
    {
        var next = App.FindService<CameraRig>()?.Live;
        if (next != live) Switch(next);
        if (live is null) return;
        var deltaTime = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var target = live.UpdateState(deltaTime);
        var view = target;
        if (IsBlending)
        {
            if (outgoing is { IsActiveAndEnabled: true }) from = outgoing.UpdateState(deltaTime);
            if (blendTime >= blend.Duration) IsBlending = false;
            else view = CameraState.Blend(from, target, blend.Weight(blendTime / blend.Duration));
            // The blend's clock starts after the frame it began in, which still shows the view it leaves.
            blendTime += deltaTime;
        }
        Show(view);
    }

    private void Switch(VirtualCamera? next)
    {
        var previous = live;
        live = next;
        if (next is null)
        {
            IsBlending = false;
            outgoing = null;
            return;
        }
        blend = previous is null || !hasView ? CameraBlend.Cut : BlendFor(previous, next);
        if (blend.Duration > 0)
        {
            // Mid-blend the view on screen is a mix of two cameras; it is held still and blended away from.
            outgoing = IsBlending ? null : previous;
            from = State;
            blendTime = 0;
            IsBlending = true;
        }
        else
        {
            IsBlending = false;
            outgoing = null;
        }
        CameraActivated.Invoke(new CameraSwitch(next, previous));
    }

    private void Show(CameraState view)
    {
        State = view;
        hasView = true;
        Transform.SetPositionAndRotation(view.Position, view.Rotation);
        if (output.Exists()) output.FieldOfView = view.FieldOfView;
    }
}
