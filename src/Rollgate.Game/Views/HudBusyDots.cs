using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// Three dots that light in turn while they show, which is while balls are in motion. Real time, so they keep going
/// through a pause.
/// </summary>
public sealed class HudBusyDots : Component
{
    public const float Period = 0.9f;
    public const float RestAlpha = 0.35f;

    public required Image[] dots;

    protected override void OnActivated() => Show();

    protected override void OnEveryFrame() => Show();

    private void Show()
    {
        var phase = (float)(Time.UnscaledTimeAsDouble % Period) / Period;
        for (var i = 0; i < dots.Length; i++)
        {
            // Each dot peaks a third of a period after the one before it.
            var d = phase - (float)i / dots.Length;
            d -= MathF.Floor(d);
            var alpha = RestAlpha + (1 - RestAlpha) * MathF.Max(0, 1 - d * 3);
            dots[i].Color = dots[i].Color.WithAlpha(alpha);
        }
    }
}
