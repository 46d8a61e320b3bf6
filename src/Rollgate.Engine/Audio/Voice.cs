namespace Rollgate.Engine.Audio;

/// <summary>
/// One slot of the mixer: a clip being played. The main thread writes the request (clip, levels, flags) and then
/// publishes it by raising <see cref="gen"/>; the sound thread picks up a new generation, plays it, and says it
/// is done by setting <see cref="doneGen"/> to it. Levels and flags change under a playing voice by plain
/// writes of single words, which the sound thread reads once per mix. The slot is free whenever its latest
/// generation is done.
/// </summary>
internal sealed class Voice
{
    // Written by the main thread.
    public int gen;
    public AudioClip? clip;
    public volatile float volume;
    public volatile float pitch = 1;
    public volatile bool loop;
    public volatile int group;
    public volatile bool paused;
    public volatile int stopGen = -1;
    public double startFrame;
    public volatile int seekGen;
    public double seekFrame;

    // The main thread's own bookkeeping.
    public AudioSource? owner;
    public bool oneShot;
    public float scale = 1;
    public long order;

    // The sound thread's own state.
    public int seenGen;
    public int seenSeek;
    public AudioClip? playing;
    public double pos;
    public float env;
    public float gain;
    public bool active;

    // Published by the sound thread.
    public int doneGen;
    public double position;

    public bool IsFree => Volatile.Read(ref doneGen) == gen;
}
