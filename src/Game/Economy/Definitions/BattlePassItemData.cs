/*
 * Stores the rewards, number and unlock flags of one day, set through plain setters that check
 * nothing.
 */
namespace Gloamreach.Game.Economy.Definitions;

/// <summary>One day of a battle pass.</summary>
public sealed class BattlePassItemData : SpacetimeClientData
{
    [SpacetimeSerialize] public int index;
    public string passItemName = "";
    public Sprite? icon;
    [SpacetimeSerialize] public List<BPClaimable> claimables = [];
    [SpacetimeSerialize] public bool isPremium;
    [SpacetimeSerialize] public bool requiredAdToUnlock;

    public int Index => index;
    public Sprite? Icon => icon;
    public bool IsPremium => isPremium;

    public override string GetName() => passItemName;

    public void SetPremium(bool premium) => isPremium = premium;

    public void SetRequiresAd(bool requiresAd) => requiredAdToUnlock = requiresAd;

    public void SetIndex(int day) => index = day;

    public List<BPClaimable> GetClaimables() => claimables;

    /// <summary>
    /// Keeps the given list itself, not a copy, so several days can share one list.
    /// </summary>
    public void SetClaimables(List<BPClaimable> rewards) => claimables = rewards;

    public BattlePassItemData Validate(BattleWeekData? week, string label)
    {
        // The count is taken at this moment and goes stale if rewards are added later. Label "[Day
        // One]" with two rewards gives "[Day One] | [2]".
        passItemName = $"{label} | [{claimables.Count}]";
        return this;
    }
}
