using Rollgate.Engine.Maths;

namespace Rollgate.Art.Meshes;

/// <summary>
/// The eight looks, one for each level pack in play order. Grounds keep clear of the pieces' colours (cream
/// track, orange nodes, teal pockets, blue cannons) so that every piece stands out on every ground; skies run
/// from day through dusk to night as the packs grow harder.
/// </summary>
public static class BoardLooks
{
    private static readonly Color Sun = Color.Hex(0xFFF1DC);

    public static readonly BoardLook Meadow = new("meadow", 'M', Color.Hex(0x5BC8F5), Color.Hex(0x3C74E0),
        SlabColors.Meadow, DecorationStyle.Meadow, Sun, Color.Hex(0xB8D8FF), Color.Hex(0x7FA88A));

    public static readonly BoardLook Desert = new("desert", 'D', Color.Hex(0xFFD59A), Color.Hex(0xF0865A),
        new SlabColors(Color.Hex(0xF2DFB0), Color.Hex(0xEAD3A0), Color.Hex(0xB48552)), DecorationStyle.Desert,
        Color.Hex(0xFFF0D8), Color.Hex(0xFFE2C4), Color.Hex(0xB9A07A));

    public static readonly BoardLook Ice = new("ice", 'I', Color.Hex(0xCDEFFF), Color.Hex(0x6EA6DE),
        new SlabColors(Color.Hex(0xD2EAF6), Color.Hex(0xC3E0F0), Color.Hex(0x5A86B0)), DecorationStyle.Ice,
        Color.Hex(0xF4F8FF), Color.Hex(0xC4DEFF), Color.Hex(0x9FB6C8));

    public static readonly BoardLook Forest = new("forest", 'F', Color.Hex(0xB9E6CF), Color.Hex(0x4C9A86),
        new SlabColors(Color.Hex(0x72BE6E), Color.Hex(0x67B163), Color.Hex(0x2F5F35)), DecorationStyle.Forest,
        Color.Hex(0xFFF0D2), Color.Hex(0xC2E2CC), Color.Hex(0x6E9466));

    public static readonly BoardLook Lava = new("lava", 'L', Color.Hex(0xFF9B6E), Color.Hex(0x7E2A4E),
        new SlabColors(Color.Hex(0x6A5A62), Color.Hex(0x615158), Color.Hex(0x2E2128)), DecorationStyle.Lava,
        Color.Hex(0xFFE2C8), Color.Hex(0xF2B2A6), Color.Hex(0x7A5050));

    public static readonly BoardLook Ocean = new("ocean", 'O', Color.Hex(0x8EE8F2), Color.Hex(0x1F7FC4),
        new SlabColors(Color.Hex(0xF5D9C8), Color.Hex(0xEECDBA), Color.Hex(0xB97A6C)), DecorationStyle.Ocean,
        Color.Hex(0xFFF4E6), Color.Hex(0xB0E4F4), Color.Hex(0xB09488));

    public static readonly BoardLook Candy = new("candy", 'C', Color.Hex(0xFFC6E4), Color.Hex(0xA77BEE),
        new SlabColors(Color.Hex(0xF9C3D8), Color.Hex(0xF2B3CB), Color.Hex(0xB9588A)), DecorationStyle.Candy,
        Color.Hex(0xFFF0F4), Color.Hex(0xE2C8FF), Color.Hex(0xB88AA4));

    public static readonly BoardLook Night = new("night", 'N', Color.Hex(0x34327A), Color.Hex(0x0F1342),
        new SlabColors(Color.Hex(0x76629E), Color.Hex(0x6D5992), Color.Hex(0x33265A)), DecorationStyle.Night,
        Color.Hex(0xDCE0FF), Color.Hex(0x9AA0E0), Color.Hex(0x5C4E80));

    /// <summary>In the order of the packs.</summary>
    public static IReadOnlyList<BoardLook> All { get; } = [Meadow, Desert, Ice, Forest, Lava, Ocean, Candy, Night];
}
