namespace Gloamreach.LocalServer.Module;

/// <summary>Everything periodic turns over at UTC midnight, so the calendar works in whole days since 1970.</summary>
static class Calendar
{
    const int SecondsPerDay = 86_400;

    public static int DayOf(long unixSeconds) => (int)(unixSeconds / SecondsPerDay);

    public static long UnixStartOf(int day) => (long)day * SecondsPerDay;

    /// <summary>Day 0 was a Thursday.</summary>
    public static int MondayOf(int day) => day - (day + 3) % 7;

    public static int FirstOfMonth(int day) => day + 1 - DateTime.UnixEpoch.AddDays(day).Day;

    /// <summary>A date of 0, or an end of -1, is no bound.</summary>
    public static bool Within(long unixSeconds, long start, long end) => unixSeconds >= start && (end <= 0 || unixSeconds < end);
}
