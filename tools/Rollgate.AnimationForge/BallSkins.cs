/*
 * Lists the skin names in one fixed table, where an entry's position is its place in the gallery.
 */
namespace Rollgate.AnimationForge;

/// <summary>The ball skins, in the gallery's order; the rails have one skin for each.</summary>
internal static class BallSkins
{
    /// <summary>
    /// Moving an entry changes the gallery's order, and adding one calls for a rail skin to match.
    /// Spelling and case belong to the name: "ImBlue" and "Ball_101" break the pattern of the
    /// others and must stay as they are. The readonly mark guards the array reference, not its
    /// elements, so callers must not write to them.
    /// </summary>
    public static readonly string[] Names =
    [
        "lightBlue", "mandala", "armor", "candy", "corn", "emerald", "lead", "purpleRain", "love",
        "madness", "melon", "violetPower", "highTech", "psy", "earth", "disco", "discoInferno", "stars",
        "azulejos", "infinity", "lightFire", "circus", "deepSpace", "blackMagic", "ImBlue", "dragonScales",
        "loopy", "timeStone", "matrix", "joy", "marble", "lollipop", "dragonZ", "music", "lava", "vio",
        "scarl", "imagine", "lightning", "bloodyMary", "pureFire", "obscurity", "santa", "holiday",
        "christmasTree", "jingleBells", "gifts", "snowman", "evil", "greenLantern", "spreadLove", "magma",
        "planet", "jelly", "ruby", "waterDragon", "darkSphere", "dragonHeart", "sky", "basket", "tile",
        "velocity", "pulsing", "speed", "lateNight", "obscureWater", "pinkRush", "energy", "laser",
        "cosmo", "intensity", "amber", "poke", "slime", "lightSpeed", "pureEvil", "distortion",
        "greenDistortion", "water", "redStars", "face", "darkSensation", "forest", "eight", "redGuard",
        "mystic", "thunder", "greyHeart", "clown", "crystal", "pinkForce", "coffee", "flower", "moon",
        "thePatriot", "theRobot", "wimblet", "zombie", "quorvelViolet", "quorvelChamp", "Ball_101"
    ];
}
