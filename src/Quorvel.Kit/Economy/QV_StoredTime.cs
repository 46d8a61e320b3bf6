using System.Globalization;
using Rollgate.Engine.Storage;

namespace Quorvel.Economy;

/// <summary>
/// Moments kept in the store as text in the locale's general date and time form, to the whole second, read back
/// with the same locale as UTC.
/// </summary>
internal static class QV_StoredTime
{
    public static void Write(KeyValueStore store, string key, DateTime utc) =>
        store.SetString(key, utc.ToString("G", CultureInfo.CurrentCulture));

    /// <summary>The stored moment. A text that cannot be read back (the locale changed between two runs) counts as
    /// <paramref name="now"/>, which replaces it, so the next run reads a moment again.</summary>
    public static DateTime Read(KeyValueStore store, string key, DateTime now)
    {
        if (DateTime.TryParse(store.GetString(key), CultureInfo.CurrentCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var stored))
            return stored;
        Write(store, key, now);
        return now;
    }
}
