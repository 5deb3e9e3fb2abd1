/*
 * Holds the authored weeks and dates of a season, gives its days running numbers, and keeps a
 * shared list of dated passes. ValidateDate turns startDate into Unix seconds and an end text,
 * then offers the pass to ValidateBPDates, which takes it only if both seconds are set.
 * GetPassData feeds GetWeek and GetDays, and ConfigureBattlePassData pairs the days of two passes
 * through GetDays.
 */
using System.Globalization;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>One season of the battle pass: four weeks of seven days.</summary>
public sealed class BattlePassData : SpacetimeClientData
{
    const int Days = 28;
    const string NormalPattern = "MM-dd-yyyy HH:mm";

    public static readonly int[] premiumsDays = [13, 14, 19, 20, 21, 25, 26, 27, 28];
    public static readonly int[] adDays = [2, 11, 16, 24];
    public static readonly string[] DayNames =
        ["Day One", "Day Two", "Day Three", "Day Four", "Day Five", "Day Six", "Day Seven"];

    static readonly string[] StartPatterns = ["M/d/yyyy", "MM/dd/yyyy", "M/d/yy", "MM/dd/yy"];

    [SpacetimeSerialize] public string battlePassName = "";
    [SpacetimeSerialize] public BattleWeekData? weekOne, weekTwo, weekThree, weekFour;
    public Sprite? bpIcon;
    public string startDate = "";

    /// <summary>Days that the season runs on after its last reward.</summary>
    [SpacetimeSerialize] public int delayPeriod;

    public string endDate = "";
    [SpacetimeSerialize] public long unixStartDate;
    [SpacetimeSerialize] public long unixEndDate;
    public BattlePassData? configureTarget;

    public string BattlePassName => battlePassName;
    public Sprite? Icon => bpIcon;

    public static string SanitizeForDisplay(string text) => text.Replace('/', '_').Replace('\\', '_').Trim();

    /// <summary>Rewrites a typed date in one form and gives its Unix seconds, or gives 0 and leaves the text alone.</summary>
    public static long ParseAndNormalizeDate(ref string text)
    {
        string[] dates = ["MM-dd-yyyy", "M-d-yy", "MM/dd/yyyy", "M/d/yy"];
        // Each of the four date forms is tried alone, with a 24-hour time and with a 12-hour time,
        // which makes twelve patterns.
        string[] patterns = [.. dates.SelectMany(date => new[] { date, date + " HH:mm", date + " hh:mm tt" })];
        // The invariant culture is read-only, so a clone takes the calendar. With 2099 as the
        // limit, a two-digit year falls in 2000 to 2099: "3/5/26" becomes "03-05-2026 00:00".
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.Calendar = new GregorianCalendar { TwoDigitYearMax = 2099 };
        if (!DateTime.TryParseExact(text, patterns, culture, DateTimeStyles.AssumeLocal, out var moment))
            return 0;

        text = moment.ToString(NormalPattern, culture);
        return DateWindow.UnixSeconds(moment);
    }

    public override string GetName() => "[Battle Pass] | " + battlePassName;

    public Dictionary<int, BattleWeekData?> GetPassData() =>
        new() { [1] = weekOne, [2] = weekTwo, [3] = weekThree, [4] = weekFour };

    /// <summary>
    /// A week from 1 to 4 that is not filled in gives null; a number outside that range throws.
    /// </summary>
    public BattleWeekData? GetWeek(int id) =>
        GetPassData().TryGetValue(id, out var week) ? week : throw new KeyNotFoundException($"Week not found within range {id}.");

    /// <summary>The days numbered from 1. A missing week or day takes no number.</summary>
    public Dictionary<int, BattlePassItemData> GetDays() => GetPassData().Values
        .OfType<BattleWeekData>()
        .SelectMany(week => week.GetWeekData().Values.OfType<BattlePassItemData>())
        .Index()
        .ToDictionary(day => day.Index + 1, day => day.Item);

    public void ValidateDate()
    {
        // Text in another form leaves the former dates and registration as they were.
        if (!DateTime.TryParseExact(startDate, StartPatterns, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
            return;

        // A start of 1 March with a delayPeriod of 3 ends 31 days later, at midnight on 1 April.
        var end = start.AddDays(Days + delayPeriod);
        (unixStartDate, unixEndDate) = (DateWindow.UnixSeconds(start), DateWindow.UnixSeconds(end));
        endDate = end.ToString(NormalPattern, CultureInfo.InvariantCulture);
        ValidateBPDates.Register(this);
    }

    /// <summary>Makes each day share the reward list of the same day of <see cref="configureTarget"/>.</summary>
    public void ConfigureBattlePassData()
    {
        if (configureTarget == this)
        {
            SpacetimeDebug.LogError($"Cannot configure Battle Pass '{GetName()}' to itself.");
            // With the target cleared, the loop below gets an empty sequence and changes nothing.
            configureTarget = null;
        }

        // Zip stops at the shorter pass. Both days then hold the same list object, so a reward
        // added through one appears in the other.
        foreach (var (day, source) in GetDays().Values.Zip(configureTarget?.GetDays().Values.AsEnumerable() ?? []))
            day.SetClaimables(source.GetClaimables());
    }

    public override void Release() => ValidateBPDates.Clear();

    /// <summary>The passes that have been given dates.</summary>
    public static class ValidateBPDates
    {
        public static readonly List<BattlePassData> dataRanges = [];

        public static void Register(BattlePassData? pass)
        {
            // A pass enters once; later changes to its dates show through the same object.
            if (pass is { unixStartDate: not 0, unixEndDate: not 0 } && !dataRanges.Contains(pass))
                dataRanges.Add(pass);
        }

        public static void Clear() => dataRanges.Clear();
    }
}
