using Rollgate.Engine.Audio;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Rollgate.Sound;

/// <summary>
/// The sounds of the end of a level, two in a row: the rail's sound while the ball rolls, then the outcome's. A
/// new ball's second sound loops until the view closes. The switch is read once, as a sequence starts; a sequence
/// that has started plays through even if the switch goes off on the way.
/// </summary>
public sealed class WinLoseAudio : Component
{
    public required AudioClip winBallRail;
    public required AudioClip winbg;
    public required AudioClip winNewBallRail;
    public required AudioClip winNewBallLoop;

    /// <summary>Kept for designers.</summary>
    public AudioClip? winNewBallBG;
    public required AudioClip ballFail;
    public required AudioClip ballFailBG;

    /// <summary>Kept for designers.</summary>
    public AudioClip? level3CompleteSound;
    public required AudioSource audioSource;
    public required AudioSource newBallLoop;
    public float winBallRailDuration;
    public float winNewBallRailDuration;
    public float loseRailDuration;
    public required VariableAsset<bool> isSoundOn;

    public void OnWin()
    {
        if (isSoundOn.Value) StartRoutine(Win());
    }

    public void OnWinNewBall()
    {
        if (isSoundOn.Value) StartRoutine(WinNewBall());
    }

    public void OnLose()
    {
        if (isSoundOn.Value) StartRoutine(Lose());
    }

    /// <summary>The view has gone: its sounds end with it, and so does a sequence still waiting for its second.</summary>
    public void OnCloseEndGame()
    {
        StopAllRoutines();
        audioSource.Stop();
        audioSource.Clip = null;
        newBallLoop.Stop();
        newBallLoop.Clip = null;
    }

    private IEnumerator<Wait> Win()
    {
        audioSource.Loop = false;
        audioSource.PlayOneShot(winBallRail);
        yield return Wait.Seconds(winBallRailDuration);
        audioSource.PlayOneShot(winbg);
    }

    private IEnumerator<Wait> WinNewBall()
    {
        audioSource.PlayOneShot(winNewBallRail);
        yield return Wait.Seconds(winNewBallRailDuration);
        newBallLoop.Clip = winNewBallLoop;
        newBallLoop.Loop = true;
        newBallLoop.Play();
    }

    private IEnumerator<Wait> Lose()
    {
        audioSource.Loop = false;
        audioSource.PlayOneShot(ballFail);
        yield return Wait.Seconds(loseRailDuration);
        audioSource.PlayOneShot(ballFailBG);
    }
}
