/*
 * Turns free text into event ids by cleaning each segment, cutting it to length and joining the
 * segments with colons. Build drops segments beyond the limit for its kind, while SanitizeSegment
 * also serves events that put their ids together themselves.
 */
namespace Gloamreach.Game.App;

// Event ids, in the only form that the analytics service accepts.
public static partial class GameAnalyticsService
{
    const int MAX_SEGMENT_LENGTH = 64, MAX_AD_SEGMENT_LENGTH = 32, MAX_DESIGN_PARTS = 5, MAX_PROGRESSION_PARTS = 3;

    public static string BuildDesignEventId(params string[] segments) => Build("Design", segments, MAX_DESIGN_PARTS);

    public static string BuildProgressionEventId(params string[] segments) =>
        Build("Progression", segments, MAX_PROGRESSION_PARTS);

    public static string SanitizeSegment(string? segment, bool isAd = false)
    {
        // A null becomes empty text. Each character that is not allowed becomes one underscore, so
        // a colon inside a value cannot add a part: "a:b" becomes "a_b".
        var clean = string.Concat((segment ?? "").Select(c => IsAllowed(c) ? c : '_'));
        var limit = isAd ? MAX_AD_SEGMENT_LENGTH : MAX_SEGMENT_LENGTH;
        if (clean.Length <= limit)
            return clean;
        // Values that differ only beyond the limit end up with the same id.
        SpacetimeDebug.LogWarning($"[GA] Segment truncated: '{clean}' -> '{clean[..limit]}'");
        return clean[..limit];
    }

    static bool IsAllowed(char c) => char.IsAsciiLetterOrDigit(c) || char.IsWhiteSpace(c) || "-_.()!?".Contains(c);

    static string Build(string kind, string[] segments, int most)
    {
        if (segments.Length > most)
            SpacetimeDebug.LogWarning($"[GA] {kind} event has more than {most} parts. Excess parts ignored.");
        return string.Join(':', segments.Take(most).Select(segment => SanitizeSegment(segment)));
    }
}
