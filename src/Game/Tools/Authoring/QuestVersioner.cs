namespace Gloamreach.Game.Tools.Authoring;

/// <summary>The settings and the report of a pass that replaces one set of quests with the next.</summary>
public sealed class QuestVersioner
{
    public enum LogVerbosity { ProblemsOnly, SummaryAndIssues, DetailedFull }

    public string oldQuestPath = "Assets/Quests/Old";
    public string oldQuestReplacedPath = "Assets/Quests/Replaced";
    public string newQuestPath = "Assets/Quests/New";
    public float versionId = 1;
    public bool canComplete;
    public LogVerbosity verbosity = LogVerbosity.SummaryAndIssues;
    public bool includeAssetPaths = true, includeSignatures = true;
    public string reportLog = "";
}
