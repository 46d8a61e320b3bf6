namespace Rollgate.Art.Meshes;

/// <summary>The family of things scattered on a board's empty cells; each level pack has its own.</summary>
public enum DecorationStyle
{
    /// <summary>Bushes and pebbles.</summary>
    Meadow,

    /// <summary>Cacti and red sandstone.</summary>
    Desert,

    /// <summary>Ice crystals and drifts of snow.</summary>
    Ice,

    /// <summary>Little pines and spotted toadstools.</summary>
    Forest,

    /// <summary>Basalt with glowing seams and black glass shards.</summary>
    Lava,

    /// <summary>Coral and shells.</summary>
    Ocean,

    /// <summary>Gumdrops and wrapped sweets.</summary>
    Candy,

    /// <summary>Glowing toadstools and moonstones.</summary>
    Night,
}
