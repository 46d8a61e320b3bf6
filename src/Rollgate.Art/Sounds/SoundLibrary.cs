using Rollgate.Engine.Audio;

namespace Rollgate.Art.Sounds;

/// <summary>
/// Every clip the game plays, by name. The clips exist at once, with their lengths; their samples are rendered on
/// worker threads, started with the library, and each clip becomes ready as soon as it is done (a sound asked for
/// sooner waits silently in the mixer). The gallery's long music is rendered only when first played. The samples are the same on every run, so one library serves the whole
/// process: <see cref="Shared"/>.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> Made = new(() => new SoundLibrary(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);
    private readonly List<AudioClip> all = [];
    private readonly HashSet<AudioClip> loops = [];

    /// <summary>Starts rendering every clip in the background.</summary>
    public SoundLibrary()
    {
        var recipes = EffectRecipes.All().Concat(MusicRecipes.All()).ToArray();
        foreach (var r in recipes)
        {
            var clip = r.Later ? AudioClip.OnDemand(r.Name, r.Frames, r.Render) : AudioClip.Pending(r.Name, r.Frames);
            byName.Add(r.Name, clip);
            all.Add(clip);
            if (r.Loops) loops.Add(clip);
        }
        Taps = [.. Enumerable.Range(1, EffectRecipes.TapCount).Select(i => byName[$"tap-{i}"])];
        PocketNotes = [.. Enumerable.Range(1, EffectRecipes.PocketNoteCount).Select(i => byName[$"pocket-{i}"])];
        // One task a clip, the long loops first, so that the short effects fill the other workers around them.
        Ready = Task.WhenAll(recipes.Where(r => !r.Later).OrderByDescending(r => r.Seconds)
            .Select(r => Task.Run(() => byName[r.Name].SetData(r.Render()))));
    }

    /// <summary>The library of this process, made (and its rendering started) on first use.</summary>
    public static SoundLibrary Shared => Made.Value;

    /// <summary>Done when every clip rendered at the start has its samples.</summary>
    public Task Ready { get; }

    /// <summary>Renders the clips kept for their first play too; done when every clip has its samples.</summary>
    public Task Everything() => Task.WhenAll([Ready, .. all.Select(c => c.Demand())]);

    public IReadOnlyList<AudioClip> All => all;

    /// <summary>Wooden taps a touch apart in pitch, for a cannon to pick from.</summary>
    public IReadOnlyList<AudioClip> Taps { get; }

    /// <summary>A marimba note per ball in its pocket, climbing the scale: the first ball plays the first.</summary>
    public IReadOnlyList<AudioClip> PocketNotes { get; }

    public AudioClip Tap => Taps[0];

    /// <summary>A lighter wooden click for the interface's buttons.</summary>
    public AudioClip Button => byName["button"];

    /// <summary>A node lifting and turning.</summary>
    public AudioClip NodeTurn => byName["node-turn"];

    /// <summary>A bright strummed chord for the last ball of a level.</summary>
    public AudioClip LastBall => byName["last-ball"];

    /// <summary>A soft pop as a ball leaves its cannon.</summary>
    public AudioClip BallStart => byName["ball-start"];

    /// <summary>A cannon pushing its balls on.</summary>
    public AudioClip Push => byName["push"];

    /// <summary>A thud and a clack when two balls meet.</summary>
    public AudioClip Collide => byName["collide"];

    /// <summary>A whoosh for something sliding off the screen.</summary>
    public AudioClip SlideAway => byName["slide-away"];

    public AudioClip Open => byName["open"];

    public AudioClip Close => byName["close"];

    /// <summary>A sparkle for a new ball.</summary>
    public AudioClip NewBall => byName["new-ball"];

    /// <summary>A level won, first sound: a marimba run while the balls roll along the rail.</summary>
    public AudioClip WinRail => byName["win-rail"];

    /// <summary>A level won, second sound: a short fanfare.</summary>
    public AudioClip Win => byName["win"];

    /// <summary>A level won with a new ball, first sound: a run of bells.</summary>
    public AudioClip NewBallRail => byName["new-ball-rail"];

    /// <summary>A level won with a new ball, second sound: a shimmer that loops until the view closes.</summary>
    public AudioClip NewBallLoop => byName["new-ball-loop"];

    /// <summary>A level lost, first sound: a gentle falling phrase.</summary>
    public AudioClip LoseRail => byName["lose-rail"];

    /// <summary>A level lost, second sound: a soft minor chord that fades.</summary>
    public AudioClip Lose => byName["lose"];

    /// <summary>The board's music, a loop of 40 s.</summary>
    public AudioClip GameplayMusic => byName["music-gameplay"];

    /// <summary>The gallery's music, a loop of 40 s.</summary>
    public AudioClip GalleryMusic => byName["music-gallery"];

    public AudioClip? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>Whether a clip is made to loop: its last sample leads into its first.</summary>
    public bool IsLoop(AudioClip clip) => loops.Contains(clip);
}
