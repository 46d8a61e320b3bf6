/*
 * Carries a HapticType to subscribers such as QV_VibrationManager, which plays it.
 */
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Vibrations;

public class QV_HapticTypeEvent : EventAsset<HapticType>;
