namespace Gloamreach.Game.Economy.Definitions;

/// <summary>The window of a seasonal quest, a progress track, a mail or an announcement.</summary>
public sealed class TimeDateRange : DateWindow
{
    public string startDateFormatted = "";
    public string endDateFormatted = "";
    public long unixStart;
    public long unixEnd;

    public void Validate(out long start, out long end)
    {
        (startDateFormatted, endDateFormatted, unixStart, unixEnd) = Resolve("[TimeDateRange] Invalid date: ");
        (start, end) = (unixStart, unixEnd);
    }

    public bool IsActiveNow() => unixStart > 0 && unixStart <= UnixNow && UnixNow < unixEnd;
}
