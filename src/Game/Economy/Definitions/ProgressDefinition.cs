/*
 * Stores a progress track: its stages, experience totals, dates and the address of the currency it
 * counts. The values are kept side by side and neither class derives one from another. Adding or
 * removing a stage therefore does not reach expTotals, totalStages or the stageIndex of other
 * stages by itself.
 */
using Gloamreach.Game.Economy.Pickers;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>A track of stages whose experience is the player's amount of one currency.</summary>
public sealed class ProgressDefinition : SpacetimeClientData
{
    [SpacetimeSerialize] public bool isDefunct;
    [SpacetimeSerialize] public ProgressType progressType;
    [SpacetimeSerialize] public string progressName = "";
    public Sprite? icon;
    public CurrencyFinder? currencyFinder;
    public TimeDateRange? activeDateRange;
    [SpacetimeSerialize] public List<ProgressStageDefinition> stages = [];

    /// <summary>The last entry fills the whole track.</summary>
    [SpacetimeSerialize] public int[] expTotals = [];

    public int pointsRequired = 10;
    public Curve curve = Curve.Linear((0, 0), (1, 1));
    public int totalStages = 5;
    [SpacetimeSerialize] public long startDateUnix;
    [SpacetimeSerialize] public long endDateUnix;
    [SpacetimeSerialize] public int consumedCurrencyAddress;

    public string ProgressName => progressName;
    public Sprite? Icon => icon;
    /// <summary>
    /// A read-only view of the same list, so later changes to stages show through it.
    /// </summary>
    public IReadOnlyList<ProgressStageDefinition> Stages => stages;
    public int PointsRequired => pointsRequired;
    public ProgressType ProgressType => progressType;
    public IReadOnlyList<int> ExpTotals => expTotals;
    public int TotalStages => totalStages;
    public int ConsumedCurrencyAddress => consumedCurrencyAddress;
    /// <summary>
    /// Asks the picked range on each read, not the stored Unix dates. A track without a range gives
    /// false.
    /// </summary>
    public bool SeasonalAndActive => activeDateRange?.IsActiveNow() ?? false;
    public long StartDateUnix => startDateUnix;
    public long EndDateUnix => endDateUnix;
    public bool Defunct => isDefunct;
}

/// <summary>One stage of a track, and what reaching it pays.</summary>
public sealed class ProgressStageDefinition : SpacetimeClientData
{
    [SpacetimeSerialize] public bool isDefunct;
    [SpacetimeSerialize] public int stageIndex;
    [SpacetimeSerialize] public int expRequired;
    [SpacetimeSerialize] public List<QuestRewardData> rewards = [];
    public Sprite? icon;

    public int ExpRequired => expRequired;
    public IReadOnlyList<QuestRewardData> Rewards => rewards;
    public Sprite? Icon => icon;
    public int StageIndex => stageIndex;
    public bool Defunct => isDefunct;

    /// <summary>
    /// Changes this stage alone; the expTotals of its track keep their values.
    /// </summary>
    public void SetExpRequired(int experience) => expRequired = experience;

    public void SetStageIndex(int index) => stageIndex = index;

    public override string GetName()
    {
        // An underscore follows each reward and another follows the whole group: stage 2 with
        // rewards A and B and asset name S gives "2_ProgressStageDefinition_A_B__S". Without
        // rewards it is "2_ProgressStageDefinition__S".
        var rewardNames = string.Concat(rewards.Select(reward => reward.AssetName + "_"));
        return $"{stageIndex}_{nameof(ProgressStageDefinition)}_{rewardNames}_{AssetName}";
    }
}
