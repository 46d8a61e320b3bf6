using System.Runtime.CompilerServices;

namespace Rollgate.Art.Sounds;

/// <summary>
/// A soft ping-pong echo, darkened on every repeat, that gives the dry notes a room. On a looping track it runs
/// over the loop twice and keeps the second pass, so the echoes of the end are already sounding at the start and
/// the join is as smooth as any other moment.
/// </summary>
internal static class Echo
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(Track track, double delaySeconds, float feedback, float wet, float darkness = 0.5f)
    {
        var delay = Math.Max(1, Track.ToFrames(delaySeconds));
        var lineL = new float[delay];
        var lineR = new float[delay];
        var frames = track.Frames;
        var samples = track.Samples;
        float lowL = 0, lowR = 0;
        var at = 0;
        for (var pass = track.Wraps ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < frames; i++)
            {
                var dl = lineL[at];
                var dr = lineR[at];
                lowL += (1 - darkness) * (dl - lowL);
                lowR += (1 - darkness) * (dr - lowR);
                var dryL = samples[2 * i];
                var dryR = samples[2 * i + 1];
                // The left line is fed the dry sound and the right one's echo; the right line, the left's echo.
                lineL[at] = 0.5f * (dryL + dryR) + feedback * lowR;
                lineR[at] = feedback * lowL;
                if (++at == delay) at = 0;
                if (pass == 0) continue;
                samples[2 * i] = dryL + wet * dl;
                samples[2 * i + 1] = dryR + wet * dr;
            }
        }
    }
}
