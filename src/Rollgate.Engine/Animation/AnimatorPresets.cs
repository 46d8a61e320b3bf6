namespace Rollgate.Engine.Animation;

/// <summary>Ready-made controllers to copy and tune. Their tracks are offsets from the rest pose, so they fit any
/// model whose parts carry the names they look for.</summary>
public static class AnimatorPresets
{
    public const string Idle = "Idle";
    public const string Shoot = "Shoot";
    public const string Press = "Button Pressed";
    public const string Reset = "Reset";

    /// <summary>How far the barrel kicks back along its own −Z when the cannon shoots.</summary>
    public const float RecoilDistance = 0.15f;

    /// <summary>
    /// A cannon that rests in "Idle" and answers three triggers from any state, each a short clip that returns to
    /// "Idle": "Shoot" kicks the barrel back and brings it home over 0.35 s while the body squashes and tips back;
    /// "Button Pressed" presses the body in; "Reset" gives it a little bounce. The states carry the triggers' names.
    /// </summary>
    public static AnimatorController Cannon(string body = "Body", string barrel = "Body/Barrel") =>
        new AnimatorControllerBuilder()
            .State(Idle, new AnimationClip(Idle, loop: true))
            .Once(Shoot, Shoot, new AnimationClip(Shoot)
                .Position(barrel, [(0, Vector3.Zero), (0.05f, new(0, 0, -RecoilDistance)), (0.35f, Vector3.Zero)],
                    offset: true)
                .Scale(body, [(0, Vector3.One), (0.05f, new(1.1f, 0.86f, 1.1f)), (0.16f, new(0.96f, 1.05f, 0.96f)),
                    (0.35f, Vector3.One)], offset: true)
                .Rotation(body, [(0, Vector3.Zero), (0.05f, new(-6, 0, 0)), (0.35f, Vector3.Zero)], offset: true),
                returnTo: Idle)
            .Once(Press, Press, new AnimationClip(Press)
                .Position(body, [(0, Vector3.Zero), (0.05f, new(0, -0.06f, 0)), (0.2f, Vector3.Zero)], offset: true)
                .Scale(body, [(0, Vector3.One), (0.05f, new(1.05f, 0.92f, 1.05f)), (0.2f, Vector3.One)], offset: true),
                returnTo: Idle)
            .Once(Reset, Reset, new AnimationClip(Reset)
                .Position(body, [(0, Vector3.Zero), (0.12f, new(0, 0.14f, 0)), (0.24f, Vector3.Zero),
                    (0.32f, new(0, 0.04f, 0)), (0.4f, Vector3.Zero)], offset: true)
                .Scale(body, [(0, Vector3.One), (0.12f, new(0.95f, 1.07f, 0.95f)), (0.24f, new(1.07f, 0.92f, 1.07f)),
                    (0.32f, Vector3.One)], offset: true),
                returnTo: Idle)
            .Build();
}
