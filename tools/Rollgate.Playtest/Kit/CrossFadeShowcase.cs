/*
 * Builds a kit card around one audio manager and two looping music tracks. Build gives the manager
 * its sources while their parent object is inactive, then activates it and hands the first
 * PlaySound to WhenShown. From then on the button calls CrossFade with the other tune, while
 * Meters only reads the same two sources and so shows whatever the manager does to them.
 */
using Quorvel.Audio;
using Rollgate.Art.Sounds;
using Rollgate.Art.Sprites;
using Rollgate.Engine.Audio;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Playtest.Kit;

/// <summary>
/// The audio manager's cross-fade between the game's two tunes: one fades out on its source while the other fades
/// in on the second, over a second. Two bars show the two sources' volumes as they cross.
/// </summary>
public static class CrossFadeShowcase
{
    public const float Seconds = 1;

    public sealed record Tunes(QV_AudioManager Manager, QV_SoundSet Play, QV_SoundSet Gallery);

    /// <summary>Shows each source's volume on its bar, every frame.</summary>
    private sealed class Meters : Component
    {
        /// <summary>
        /// Paired with bars by index: bars needs at least as many entries as sources, in the same
        /// order.
        /// </summary>
        public required AudioSource[] sources;
        public required Image[] bars;

        protected override void OnEveryFrame()
        {
            // A source that is not playing shows 0 whatever its Volume holds, so a stopped tune
            // leaves no filled bar.
            for (var i = 0; i < sources.Length; i++)
                KitStage.Fill(bars[i], sources[i].IsPlaying ? sources[i].Volume : 0);
        }
    }

    public static Tunes Build(KitStage stage)
    {
        var card = stage.Card("Cross-fade");
        var app = stage.App;
        var sounds = SoundLibrary.Shared;
        var play = app.Assets.Load(Track("Play tune", sounds.GameplayMusic));
        var gallery = app.Assets.Load(Track("Gallery tune", sounds.GalleryMusic));
        var c = KitStage.Content;
        var a = stage.Bar(card, "Source A", c + new Vector2(-76, 14), new(160, 22), UiColors.Go);
        var b = stage.Bar(card, "Source B", c + new Vector2(-76, -16), new(160, 22), UiColors.Blue);

        // Created inactive so that the manager and the meters have their fields set before
        // SetActive(true) below.
        var o = app.CreateObject("Audio Manager", card, active: false);
        var mixer = AudioSystem.For(app).Mixer;
        AudioSource Source(string name) =>
            app.CreateObject(name, o.Transform).Add(new AudioSource { OutputGroup = mixer.Music });
        var first = Source("Track");
        var second = Source("Transition");
        var manager = o.Add(new QV_AudioManager
        {
            audioStatus = new VariableAsset<bool> { Name = "kit audio", InitialValue = true },
            sfxSource = Source("Effects"),
            trackSource = first,
            transitionSource = second,
            defaultFadeDuration = Seconds,
        });
        o.Add(new Meters { sources = [first, second], bars = [a, b] });
        o.SetActive(true);
        stage.WhenShown(() => manager.PlaySound(play));
        // Captured by the button's handler, so it keeps its value between presses: the first press
        // picks gallery, the second play again. It records the last tune asked for and is not read
        // back from the manager.
        var playing = play;
        stage.Button(card, "Cross-fade", "Cross-fade", ButtonStyle.Video, c + new Vector2(82, 0), new(150, 60), () =>
        {
            playing = playing == play ? gallery : play;
            manager.CrossFade(playing);
        });
        return new Tunes(manager, play, gallery);
    }

    private static QV_SoundSet Track(string name, AudioClip clip) => new()
    {
        Name = name,
        type = QV_SoundSet.Type.Track,
        soundsElements = [clip],
        loop = true,
        volume = 1,
    };
}
