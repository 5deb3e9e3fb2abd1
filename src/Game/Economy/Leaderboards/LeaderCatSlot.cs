/*
 * Passes its arena, its kind of score and itself to the controller's ShowCategory on a click,
 * which does nothing until SetCategory has handed over the screen.
 */
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>The button of one board: an arena and a kind of score.</summary>
public sealed class LeaderCatSlot : Behaviour
{
    public int addressTarget;
    public LeaderboardType leaderboardType = LeaderboardType.MonstersKilled;
    public Button btn = null!;
    public Widget glow = null!;

    LeaderboardController? controller;

    /// <summary>
    /// Kept after the first successful search; a null result is not kept, so the next read searches
    /// again.
    /// </summary>
    public LeaderboardRewardsData? Rewards =>
        field ??= SpacetimeCollection.GetAll<LeaderboardRewardsData>().Find(rewards => rewards.TargetCampaignId == addressTarget);

    public void SetCategory(LeaderboardController screen) => controller = screen;

    public void UpdateCat() => controller?.ShowCategory(addressTarget, leaderboardType, this);

    public void ToggleGlow(bool isSelected) => glow.Shown = isSelected;

    protected override void WhenCreated() => btn.Clicked += UpdateCat;
}
