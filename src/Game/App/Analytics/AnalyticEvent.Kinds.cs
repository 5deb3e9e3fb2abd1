/*
 * Gives each family of events its id and its way of being sent to the analytics service. Numeric
 * events can absorb a later event with the same id while they wait in GameAnalyticsService's
 * queue, while the other families keep the default TryMerge, which refuses. Ids and fields are
 * built from sanitised segments when the event is made, so Definition and Send agree on the text.
 */
using Gloamreach.Services;
using static Gloamreach.Game.App.GameAnalyticsService;

namespace Gloamreach.Game.App;

public interface IAnalytics
{
    /// <summary>The event's id, which is also its key for merging.</summary>
    string Definition();

    void Send();

    bool TryMerge(IAnalytics other) => false;
}

public static partial class AnalyticEvent
{
    static IAnalyticsService Service => Platform.Services.Analytics;

    /// <summary>A number that adds up with others of its id while it waits.</summary>
    public abstract class NumericEvent(int value, string[] segments) : IAnalytics
    {
        readonly string definition = BuildDesignEventId(segments);
        int total = value;

        public string Definition() => definition;

        public void Send() => Service.Design(definition, total);

        public bool TryMerge(IAnalytics other)
        {
            // An event must not absorb itself, which would double its total. Of two others with
            // the same id, one holding 3 and one holding 4, this one ends with 7 and the caller
            // drops the other.
            if (other == this || other is not NumericEvent number || number.definition != definition)
                return false;
            total += number.total;
            return true;
        }
    }

    public abstract class NumericIncrement(params string[] segments) : NumericEvent(1, segments);

    public abstract class NumericAggregate(int value, params string[] segments) : NumericEvent(value, segments);

    public abstract class ProgressionEvent(ProgressionStatus status, int score, params string[] sections) : IAnalytics
    {
        readonly string[] parts = Array.ConvertAll(sections, section => SanitizeSegment(section));

        public string Definition() => string.Join(':', parts.Where(part => part != ""));

        public void Send()
        {
            string[] leading = [.. parts.TakeWhile(part => part != "")];
            // Only trailing sections may be empty. "A", "B", "" is sent as two sections, but "A",
            // "", "B" has one leading section against two filled ones and is logged instead. A
            // score of 0 is sent as no score.
            if (leading.Length == 0 || leading.Length != parts.Count(part => part != ""))
                SpacetimeDebug.LogWarning("[ProgressionEvent] Invalid or empty section setup: " + Definition());
            else
                Service.Progression(status, leading, score == 0 ? null : score);
        }
    }

    public abstract class AdEvent(AdAction action, string placement) : IAnalytics
    {
        /// <summary>
        /// Ad placements have a shorter length limit than other segments.
        /// </summary>
        readonly string adPlacement = SanitizeSegment(placement, isAd: true);

        public string Definition() => $"Ad:{AdKind.RewardedVideo}:{adPlacement}:{action}";

        public void Send() => Service.Ad(action, AdKind.RewardedVideo, "Vantrell Studios - Gloamreach", adPlacement);
    }

    public abstract class ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId)
        : IAnalytics
    {
        /// <summary>
        /// These fields hide the constructor parameters of the same names: the initialisers read
        /// the raw parameters, while the methods below read the sanitised fields.
        /// </summary>
        readonly string currency = SanitizeSegment(currency);
        readonly string itemType = SanitizeSegment(itemType), itemId = SanitizeSegment(itemId);

        public string Definition() => $"Resource:{flow}:{currency}:{itemType}:{itemId}";

        public void Send() => Service.Resource(flow, currency, amount, itemType, itemId);
    }
}
