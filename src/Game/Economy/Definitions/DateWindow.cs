namespace Gloamreach.Game.Economy.Definitions;

/// <summary>A span of whole days as an author types it. It runs from local midnight to local midnight.</summary>
public abstract class DateWindow
{
    public enum DateDisplay { None, American, Others }

    public int startMonth = 1;
    public int startDay = 1;

    /// <summary>Anything but a number means the current year.</summary>
    public string startYear = "2025";

    public int durationDays = 1;

    /// <summary><see cref="DateDisplay.None"/> switches the window off.</summary>
    public DateDisplay display;

    /// <summary>The window as text and as Unix seconds; empty and 0 when it is off or its date does not exist.</summary>
    internal (string StartText, string EndText, long Start, long End) Resolve(string warningPrefix)
    {
        if (display == DateDisplay.None)
            return ("", "", 0, 0);

        try
        {
            var year = int.TryParse(startYear, out var typed) ? typed : Clock.UtcNow.ToLocalTime().Year;
            var start = new DateTime(year, startMonth, startDay);
            var end = start.AddDays(durationDays);
            var pattern = display == DateDisplay.American ? "MM/dd/yyyy" : "dd/MM/yyyy";
            return (start.ToString(pattern), end.ToString(pattern), UnixSeconds(start), UnixSeconds(end));
        }
        catch (ArgumentOutOfRangeException error)
        {
            Log.Warning(warningPrefix + error.Message);
            return ("", "", 0, 0);
        }
    }

    internal static long UnixNow => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    internal static long UnixSeconds(DateTime moment) => new DateTimeOffset(moment).ToUnixTimeSeconds();
}
