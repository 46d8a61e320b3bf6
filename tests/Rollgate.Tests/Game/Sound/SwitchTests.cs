/*
 * Follows the stored sound and vibration switches from the save to what is heard. One test writes
 * raw numbers into the store, starts a game on it and reads the shared switches and the music
 * source. The other plays a level to its end view and beyond, mixing a block at each check and
 * keeping the loudest sample and a count of audible ones.
 */
using Rollgate.Art.Sounds;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Sound;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Sound;

public sealed class SwitchTests
{
    private const string Music = "SoundTrackStatus", Effects = "SoundEffectStatus", Vibration = "VibrationStatus";

    [Theory]
    [InlineData(null, true), InlineData(1, true), InlineData(0, false), InlineData(2, false), InlineData(-1, false)]
    public void A_stored_switch_loads_on_only_when_it_is_one_and_a_switch_never_stored_is_on(int? stored, bool on)
    {
        var save = new KeyValueStore();
        // A null case writes no key at all, so it tests the default and not a stored value.
        if (stored is { } value)
            foreach (var key in new[] { Music, Effects, Vibration }) save.SetInt(key, value);
        using var game = GameDriver.Start([Straight], store: save);
        var shared = game.Session.Shared;

        Assert.Equal((on, on, on), (shared.isSoundTrackOn.Value, shared.isSoundEffectOn.Value, shared.isSoundVibrationOn.Value));
        Assert.Equal(on, game.App.Scenes.FindFirst<BGAudioManager>()!.audioSource.IsPlaying);
    }

    [Theory, InlineData(true), InlineData(false)]
    public async Task A_level_played_to_its_end_view_sounds_under_the_ceiling_and_with_both_switches_off_not_at_all(bool on)
    {
        // Every clip has its samples first, so that what is asked for is heard at once.
        await SoundLibrary.Shared.Ready;
        var save = new KeyValueStore();
        save.SetInt(Music, on ? 1 : 0);
        save.SetInt(Effects, on ? 1 : 0);
        using var game = GameDriver.Start([Straight, Straight], store: save);
        var audio = AudioSystem.For(game.App);
        // A sixtieth of a second of sound, two floats for each tick of the sample rate.
        var block = new float[2 * AudioSystem.SampleRate / 60];
        var peak = 0f;
        var heard = 0;
        // Returns false so that RunUntil goes on to its time limit; the work is in the side
        // effects on peak and heard.
        bool Listen()
        {
            audio.Mix(block);
            foreach (var s in block)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
                if (MathF.Abs(s) > 1e-3f) heard++;
            }
            return false;
        }

        game.Tap(StraightCannon);
        // Listen stands first in the condition, so a block is mixed at each check, the one that
        // sees the end view included.
        Assert.True(game.RunUntil(() => Listen() || game.EndShows(), 10));
        game.RunUntil(Listen, 3);
        game.PressContinue();
        game.RunUntil(Listen, 2);

        if (on)
        {
            // With two floats for each tick, this asks for more than half a second of audible
            // sound in total.
            Assert.True(heard > AudioSystem.SampleRate, $"only {heard} samples were heard");
            Assert.InRange(peak, 0.01f, AudioSystem.Ceiling);
        }
        else Assert.Equal(0, peak);
    }
}
