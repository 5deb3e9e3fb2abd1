/*
 * Holds a notice and its display period, which ValidateInternal converts from the edited range
 * into the two serialized numbers.
 */
using System.Globalization;
using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Tools.Definitions;

/// <summary>A notice that is shown between two dates.</summary>
public sealed class AnnouncementEntryData : SpacetimeClientData
{
    public string announcementName = "";
    public Node? display;
    public TimeDateRange timeRange = new();
    [SpacetimeSerialize] public long startDate, endDate;

    public Node? Display => display;

    public override string GetName() => GetHashCode().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Overwrites both dates, so change timeRange rather than the fields themselves.
    /// </summary>
    public void ValidateInternal() => timeRange.Validate(out startDate, out endDate);
}
