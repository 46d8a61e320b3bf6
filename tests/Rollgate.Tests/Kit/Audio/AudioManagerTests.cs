/*
 * Checks the audio manager's effects, master switch and track fades against the app's own sound
 * system. The nested Scene gives the manager one source for effects and two for music, so that a
 * cross-fade can play one track up while the other goes down. Tests raise a request or call the
 * manager, run frames through the kit, and then read source volumes, voice counts, mixer levels or
 * the store.
 */
using Quorvel.Audio;
using Rollgate.Engine.Audio;
using Rollgate.Engine.SharedAssets;
using Rollgate.Tests.Engine.Audio;

namespace Rollgate.Tests.Kit.Audio;

public sealed class AudioManagerTests
{
    private sealed class Scene : IDisposable
    {
        public readonly KitApp Kit = new();
        public readonly VariableAsset<bool> Switch = new() { Value = true };
        public readonly AudioSource Effects, First, Second;
        public readonly QV_AudioManager Manager;

        public Scene()
        {
            Effects = Sounds.Source(Kit.App);
            First = Sounds.Source(Kit.App);
            Second = Sounds.Source(Kit.App);
            // The object is inactive until the manager has its switch and sources, so it starts
            // with all of them in place.
            var o = Kit.Object("audio", active: false);
            Manager = o.Add(new QV_AudioManager
            {
                audioStatus = Switch,
                sfxSource = Effects,
                trackSource = First,
                transitionSource = Second,
            });
            o.SetActive(true);
        }

        public AudioSystem Sound => AudioSystem.For(Kit.App);

        public void Dispose() => Kit.Dispose();
    }

    /// <summary>
    /// Only a set of the Track type loops, and each set has two sounds to choose from.
    /// </summary>
    private static QV_SoundSet Set(QV_SoundSet.Type type, float volume = 1, string name = "set") => new()
    {
        Name = name,
        type = type,
        volume = volume,
        loop = type == QV_SoundSet.Type.Track,
        soundsElements = [Sounds.Constant(0.1f, 1), Sounds.Constant(0.2f, 1)],
    };

    [Fact]
    public void An_effect_asked_for_twice_in_a_frame_plays_once_and_again_in_the_next_frame()
    {
        using var s = new Scene();
        var click = Set(QV_SoundSet.Type.SFX);
        var request = new QV_SoundSetEvent();
        s.Manager.playSoundRequest = request;
        // The manager was already active when the event was assigned, so it is switched off and on
        // to be enabled again with the event in place.
        s.Manager.SceneObject.SetActive(false);
        s.Manager.SceneObject.SetActive(true);
        request.Raise(click);
        request.Raise(click);
        // Both requests came in one frame, so only one voice plays. After the next frame a third
        // request adds a second voice while the first is still sounding.
        Assert.Equal(1, s.Sound.PlayingVoiceCount);
        s.Kit.Step();
        request.Raise(click);
        Assert.Equal(2, s.Sound.PlayingVoiceCount);
    }

    [Fact]
    public void The_audio_switch_mutes_the_master_and_is_stored_and_switching_on_gives_the_mixer_its_level_back()
    {
        using var s = new Scene();
        var mixer = s.Sound.Mixer;
        s.Switch.Value = false;
        Assert.True(mixer.GetFloat("MasterVolume", out var muted));
        Assert.Equal(-80, muted);
        // The fallback is 1, the opposite of the expected value, so a key that was not written
        // would fail.
        Assert.Equal(0, s.Kit.App.Store.GetInt("audioON", 1));

        // The level is set while the sound is off, and switching on must bring back this -6 and
        // not the level from before the mute.
        mixer.Master.VolumeDb = -6;
        s.Switch.Value = true;
        mixer.GetFloat("MasterVolume", out var level);
        Assert.Equal(-6, level);
        Assert.Equal(1, s.Kit.App.Store.GetInt("audioON"));
    }

    [Fact]
    public void A_fade_out_and_a_fade_in_bring_the_track_back_to_where_it_was()
    {
        using var s = new Scene();
        s.Manager.FadeIn(Set(QV_SoundSet.Type.Track, volume: 0.6f));
        // The source starts silent and rises to the set's own volume of 0.6, not to full volume.
        Assert.Equal(0, s.First.Volume);
        s.Kit.Run(0.6f);
        Assert.Equal(0.6f, s.First.Volume, 4);
        Assert.True(s.First.IsPlaying);

        s.Manager.FadeOut();
        s.Kit.Run(0.25f);
        // This is a reading from the middle of the fade. The 0.35 s that follow bring the total to
        // 0.6 s, by which time it must have reached zero.
        Assert.InRange(s.First.Volume, 0.1f, 0.5f);
        s.Kit.Run(0.35f);
        Assert.Equal(0, s.First.Volume);
        // Called without a set, the fade picks up the track already on the source and returns to
        // its volume.
        s.Manager.FadeIn();
        s.Kit.Run(0.6f);
        Assert.Equal(0.6f, s.First.Volume, 4);
    }

    [Fact]
    public void A_cross_fade_leaves_the_new_track_on_the_other_source_and_the_old_one_stopped_and_off()
    {
        using var s = new Scene();
        var calm = Set(QV_SoundSet.Type.Track, name: "calm");
        var lively = Set(QV_SoundSet.Type.Track, volume: 0.8f, name: "lively");
        s.Manager.PlaySound(calm);
        s.Kit.Step();
        s.Manager.CrossFade(lively);
        Assert.True(s.Second.Enabled);
        s.Kit.Run(0.6f);
        // The manager swaps its two source fields instead of moving the clip, so a reference to
        // trackSource taken before the fade now points to the silent source.
        Assert.Same(s.Second, s.Manager.trackSource);
        Assert.Same(s.First, s.Manager.transitionSource);
        Assert.True(s.Second.IsPlaying);
        Assert.Equal(0.8f, s.Second.Volume, 4);
        Assert.False(s.First.IsPlaying);
        Assert.False(s.First.Enabled);
    }
}
