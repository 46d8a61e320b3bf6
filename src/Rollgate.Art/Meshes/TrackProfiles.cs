using static Rollgate.Art.Meshes.BoardMetrics;

namespace Rollgate.Art.Meshes;

/// <summary>
/// The track's cross-sections. A rail runs outwards from the groove's wall: a brown wall, a rounded cream lip,
/// the flat top and a rounded outer edge down to the ground. On a node the rail's top instead meets an orange
/// step up to the disc's top, which runs on to the disc's edge.
/// </summary>
internal static class TrackProfiles
{
    private const int OuterBevelSegments = 1;
    private const int NodeTopSamples = 5;
    private const float NodeBevel = 0.03f;

    /// <summary>The rail on the positive side, from the groove wall's foot at <paramref name="wallFoot"/> out to
    /// <paramref name="limit"/> (a node's disc edge) or to its own outer edge.</summary>
    public static Profile Rail(bool node, float limit = float.PositiveInfinity, float wallFoot = GrooveFloor)
    {
        var g = GrooveHalfWidth;
        var w = TrackHalfWidth;
        var top = TrackHeight;
        var p = new Profile()
            .Add(g, wallFoot, -Vector2.UnitX, Palette.Groove, Palette.Track)
            .Add(g, top - GrooveLip, -Vector2.UnitX, Palette.Groove, Palette.Track)
            .Add(g, top - GrooveLip, -Vector2.UnitX, Palette.Track)
            .Arc(new Vector2(g + GrooveLip, top - GrooveLip), GrooveLip, 180, 90, 1, Palette.Track);
        if (node && limit > w + NodeBevel + 0.02f)
        {
            p.Add(w, top, Vector2.UnitY, Palette.Track)
                .Add(w, top, -Vector2.UnitX, Palette.Node)
                .Add(w, NodeHeight - NodeBevel, -Vector2.UnitX, Palette.Node)
                .Arc(new Vector2(w + NodeBevel, NodeHeight - NodeBevel), NodeBevel, 180, 90, 1, Palette.Node);
            // The disc's edge turns fastest against the offset near its far end, so the samples crowd there to
            // keep the rim round.
            var from = w + NodeBevel;
            for (var k = 1; k <= NodeTopSamples; k++)
            {
                var s = 1 - (float)k / NodeTopSamples;
                p.Add(from + (limit - from) * (1 - s * s), NodeHeight, Vector2.UnitY, Palette.Node);
            }
            return p;
        }
        p.Arc(new Vector2(w - TrackBevel, top - TrackBevel), TrackBevel, 90, 0, OuterBevelSegments, Palette.Track)
            .Add(w, 0, Vector2.UnitX, Palette.Track.Scaled(Palette.ContactShade));
        return limit < w ? p.TruncatedAt(limit) : p;
    }

    /// <summary>The whole section: a rail each side of a flat floor split into <paramref name="floorSegments"/>.</summary>
    public static Profile Full(bool node = false, float leftLimit = float.PositiveInfinity,
        float rightLimit = float.PositiveInfinity, int floorSegments = 1)
    {
        var profile = Rail(node, leftLimit).Mirrored();
        var floor = new Profile();
        for (var k = 0; k <= floorSegments; k++)
        {
            var u = -GrooveHalfWidth + GrooveWidth * k / floorSegments;
            floor.Add(u, GrooveFloor, Vector2.UnitY, Palette.Groove, Palette.Track);
        }
        return profile.Append(floor).Append(Rail(node, rightLimit));
    }
}
