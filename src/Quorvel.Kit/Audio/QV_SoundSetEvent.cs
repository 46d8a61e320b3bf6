/*
 * Carries the sound set to play, fade in or cross-fade to.
 */
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Audio;

public class QV_SoundSetEvent : EventAsset<QV_SoundSet>;
