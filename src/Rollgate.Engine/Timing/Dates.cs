namespace Rollgate.Engine.Timing;

/// <summary>Date arithmetic that holds at the ends of the calendar: a computer's clock may stand anywhere in it.</summary>
public static class Dates
{
    /// <summary><paramref name="moment"/> moved by <paramref name="seconds"/>, held at the first or last moment a
    /// date can be rather than failing past them; the kind of the date is kept.</summary>
    public static DateTime AddSeconds(DateTime moment, double seconds)
    {
        if (double.IsNaN(seconds)) return moment;
        var room = seconds >= 0 ? (DateTime.MaxValue - moment).TotalSeconds : (moment - DateTime.MinValue).TotalSeconds;
        if (Math.Abs(seconds) < room) return moment.AddSeconds(seconds);
        return DateTime.SpecifyKind(seconds >= 0 ? DateTime.MaxValue : DateTime.MinValue, moment.Kind);
    }
}
