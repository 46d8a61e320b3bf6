using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>
/// A frame-rate readout: every <see cref="refreshTime"/> seconds the label shows the mean rate of the last
/// <see cref="bufferLength"/> frames, as "60 fps". Until the ring of samples has filled, its empty places count
/// as zero, so the first reading is low. Frames in which scaled time stands still (a pause) are left out, so a
/// paused game keeps its last reading instead of dividing by zero. The game's own <c>FPSCounter</c> is this
/// same component.
/// </summary>
public class QV_FPSCounter : Component
{
    // Readings are whole numbers; each one's text is made once, so a steady readout allocates nothing.
    private static readonly string?[] Readings = new string?[1000];

    public Text? fpsText;
    public float refreshTime = 0.1f;
    public int bufferLength = 10;

    private float t;
    private float[] buffer = [];
    private int counter;

    public static string Reading(int fps)
    {
        if ((uint)fps >= (uint)Readings.Length) return fps + " fps";
        return Readings[fps] ??= fps + " fps";
    }

    protected override void OnFirstFrame()
    {
        buffer = new float[Math.Max(0, bufferLength)];
        counter = 0;
    }

    protected override void OnEveryFrame()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0 || buffer.Length == 0) return;
        if (t > refreshTime)
        {
            var sum = 0f;
            foreach (var sample in buffer) sum += sample;
            if (fpsText is not null) fpsText.Value = Reading((int)MathF.Round(sum / buffer.Length));
            t = 0;
        }
        t += dt;
        buffer[counter] = 1 / dt;
        counter = (counter + 1) % buffer.Length;
    }
}
