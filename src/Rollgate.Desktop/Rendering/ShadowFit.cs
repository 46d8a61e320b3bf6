namespace Rollgate.Desktop.Rendering;

/// <summary>The sun's view for the shadow map: an orthographic box along the sun that holds the given bounds.</summary>
internal static class ShadowFit
{
    /// <summary>
    /// A matrix from world space straight to OpenGL clip space of the shadow map (row-vector form, like every
    /// engine matrix). Every point of the box from <paramref name="min"/> to <paramref name="max"/> lands inside.
    /// </summary>
    public static Matrix4x4 LightMatrix(Vector3 sunDirection, Vector3 min, Vector3 max)
    {
        var forward = sunDirection.LengthSquared() < 1e-12f ? -Vector3.UnitY : Vector3.Normalize(sunDirection);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);

        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y,
                (i & 4) == 0 ? min.Z : max.Z);
            var local = new Vector3(Vector3.Dot(corner, right), Vector3.Dot(corner, up), Vector3.Dot(corner, forward));
            low = Vector3.Min(low, local);
            high = Vector3.Max(high, local);
        }
        // A little room on every side, so that nothing sits on the edge of the map or of its depth range.
        var pad = Vector3.Max((high - low) * 0.02f, new Vector3(0.01f));
        low -= pad;
        high += pad;

        var scale = new Vector3(2) / (high - low);
        var offset = -(high + low) / (high - low);
        return new Matrix4x4(
            right.X * scale.X, up.X * scale.Y, forward.X * scale.Z, 0,
            right.Y * scale.X, up.Y * scale.Y, forward.Y * scale.Z, 0,
            right.Z * scale.X, up.Z * scale.Y, forward.Z * scale.Z, 0,
            offset.X, offset.Y, offset.Z, 1);
    }
}
