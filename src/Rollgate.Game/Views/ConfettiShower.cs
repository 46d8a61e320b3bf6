using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Views;

/// <summary>
/// Confetti falling over a panel, drawn on its canvas so it shows above the panel's background: each flake of
/// <see cref="flakes"/> drifts down from above the top, sways and turns, and starts again from the top once it has
/// left at the bottom. Each time the shower comes on, the flakes are dealt new places, some already on their way.
/// </summary>
public sealed class ConfettiShower : Component
{
    public required List<Image> flakes;
    public float fallSpeedMin = 140;
    public float fallSpeedMax = 260;
    public float sway = 26;
    public int seed = 7;

    private Flake[] state = [];
    private RandomSource? random;

    protected override void OnActivated()
    {
        random ??= new RandomSource(seed);
        if (state.Length != flakes.Count) state = new Flake[flakes.Count];
        var size = ((RectTransform)Transform).Size;
        for (var i = 0; i < state.Length; i++)
        {
            Deal(i, size);
            // Half of them begin already inside, so the screen is not empty for the first second.
            state[i].Y = random.Range(i % 2 == 0 ? size.Y * 0.2f : size.Y, size.Y + 80);
            Place(i);
        }
    }

    protected override void OnEveryFrame()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        var size = ((RectTransform)Transform).Size;
        for (var i = 0; i < state.Length; i++)
        {
            ref var f = ref state[i];
            f.Y -= f.Speed * dt;
            f.Phase += f.Wobble * dt;
            f.Angle += f.Spin * dt;
            if (f.Y < -40)
            {
                Deal(i, size);
                state[i].Y = size.Y + random!.Range(20f, 120f);
            }
            Place(i);
        }
    }

    private void Deal(int i, Vector2 size)
    {
        var r = random!;
        state[i] = new Flake
        {
            X = r.Range(0f, size.X),
            Speed = r.Range(fallSpeedMin, fallSpeedMax),
            Phase = r.Range(0f, MathF.Tau),
            Wobble = r.Range(1.5f, 3.5f),
            Angle = r.Range(0f, 360f),
            Spin = r.Range(-240f, 240f),
        };
    }

    private void Place(int i)
    {
        var f = state[i];
        var rect = flakes[i].RectTransform;
        rect.AnchoredPosition = new Vector2(f.X + sway * MathF.Sin(f.Phase), f.Y);
        // Turning about an axis in the screen's plane makes the flake flutter as it shows its edge.
        var flutter = MathF.Abs(MathF.Cos(f.Phase * 1.3f));
        rect.LocalScale = new Vector3(0.35f + 0.65f * flutter, 1, 1);
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, f.Angle * MathF.PI / 180);
    }

    private struct Flake
    {
        public float X, Y, Speed, Phase, Wobble, Angle, Spin;
    }
}
