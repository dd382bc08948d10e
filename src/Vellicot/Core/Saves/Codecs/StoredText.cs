using System.Globalization;

namespace Vellicot;

/// <summary>The texts in which the records hold moments. One that does not read gives null.</summary>
internal static class StoredText
{
    // The rules add days to stored moments, which must not run off the end of the calendar.
    private static readonly DateTime Latest = DateTime.MaxValue.AddYears(-1);

    public static string OfDate(DateTime moment) => moment.ToString(CultureInfo.InvariantCulture);

    public static DateTime? ToDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var moment) ? FromTicks(moment.Ticks) : null;

    public static string OfTicks(DateTime moment) => moment.Ticks.ToString(CultureInfo.InvariantCulture);

    public static DateTime? TicksToDate(string text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var ticks) ? FromTicks(ticks) : null;

    private static DateTime? FromTicks(long ticks) =>
        ticks >= 0 && ticks < Latest.Ticks ? new DateTime(ticks, DateTimeKind.Local) : null;
}
