/*
 * Declares the analytics events and the enums that name their cases. LocalReports writes those
 * enum names into its lines, so renaming a member changes the log.
 */
namespace Gloamreach.Services;

public enum ProgressionStatus { Start, Complete, Fail }

public enum AdAction { Request, Show, FailedShow, RewardReceived }

public enum AdKind { RewardedVideo }

public enum ResourceFlow { Source, Sink }

public interface IAnalyticsService
{
    /// <summary>Asks for the platform's tracking authorisation. The answer may come more than once.</summary>
    void RequestTrackingAuthorisation(Action onAnswer);

    void Initialize();

    void StartSession();

    void EndSession();

    void Design(string id, float value);

    /// <summary>
    /// LocalReports joins the parts with colons, as in "a:b", and writes nothing for a null score.
    /// </summary>
    void Progression(ProgressionStatus status, IReadOnlyList<string> parts, int? score);

    void Ad(AdAction action, AdKind kind, string network, string placement);

    void Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
}
