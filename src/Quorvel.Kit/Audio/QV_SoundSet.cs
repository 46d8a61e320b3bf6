using Rollgate.Engine.Audio;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Audio;

/// <summary>Clips of which one plays, picked at random each time: an effect played once, or a music track.</summary>
public sealed class QV_SoundSet : DataAsset
{
    public enum Type { SFX = 0, Track = 1 }

    public Type type;
    public AudioClip[] soundsElements = [];
    public float volume = 1;
    public bool loop;
    public string description = "";

    public bool CanLoop => type == Type.Track;

    /// <summary>The set's colour in the editor: yellow for an effect, green for a track.</summary>
    public Color TypeColor => type == Type.SFX ? new Color(1, 235 / 255f, 4 / 255f, 1) : new Color(0, 1, 0, 1);

    /// <summary>A clip picked uniformly from the app's seeded random source; none when the set is empty.</summary>
    public AudioClip? GetSound() =>
        soundsElements.Length == 0 ? null : soundsElements[App.Current.Random.Range(0, soundsElements.Length)];
}
