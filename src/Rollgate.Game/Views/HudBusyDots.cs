using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>
/// Three dots that light in turn while a cannon is in action, and rest dim while undo waits for a first shot
/// or for the next level. Real time, so they keep going through a pause.
/// </summary>
public sealed class HudBusyDots : Component
{
    public const float Period = 0.9f;
    public const float RestAlpha = 0.35f;

    public required VariableAsset<bool> isCannonInAction;
    public required Image[] dots;

    protected override void OnActivated() => Show();

    protected override void OnEveryFrame() => Show();

    private void Show()
    {
        var busy = isCannonInAction.Value;
        var phase = (float)(Time.UnscaledTimeAsDouble % Period) / Period;
        for (var i = 0; i < dots.Length; i++)
        {
            var alpha = RestAlpha;
            if (busy)
            {
                // Each dot peaks a third of a period after the one before it.
                var d = phase - (float)i / dots.Length;
                d -= MathF.Floor(d);
                alpha = RestAlpha + (1 - RestAlpha) * MathF.Max(0, 1 - d * 3);
            }
            dots[i].Color = dots[i].Color.WithAlpha(alpha);
        }
    }
}
