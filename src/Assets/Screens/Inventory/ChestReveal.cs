/*
 * Builds the chest reward screen and the card with which it presents rewards. Build creates a
 * RewardsClaimerUI around the caller's request blocker, then fills its container, centre and close
 * button while laying out the screen. The card from RewardCard goes to the claimer as its
 * presenter and is not placed in the layout.
 */
using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Navigation;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Inventory;

/// <summary>An open chest, from which each reward rises and takes its place in the row above.</summary>
static class ChestReveal
{
    public static Widget Build(RequestBlocker blocker)
    {
        var rewards = new RewardsClaimerUI
        {
            UIBLocker = blocker, presenter = RewardCard(), placeholder = Stack(),
            sfx_openChest = Sfx.Ui.OpenChest, sfx_reward = [Sfx.Ui.Reward],
        };
        return Screen("Chest Rewards", Order.Reward,
                Scrim(0.8f),
                Stack(Rays(Theme.Gold.WithAlpha(0.4f), 820), Glow(Theme.Amber.WithAlpha(0.5f), 520),
                    Icon("open-treasure-chest", 230).Tint(Theme.Gold))
                    .Size(230).At(Anchor.Centre, 0, -250).Pops(),
                Ribbon("REWARDS", Theme.Violet, 72).Width(660).At(Anchor.Centre, 0, 450),
                Tiles(160, 202).Gap(12).At(Anchor.Centre, 0, 140).As(out rewards.container),
                Stack().Size(10).At(Anchor.Centre, 0, -60).As(out rewards.center),
                PrimaryButton("COLLECT").Width(420).Key(Key.Escape).At(Anchor.Centre, 0, -450).Pops().As(out rewards.close))
            .Enters().With(rewards);
    }

    /// <summary>
    /// Returns the controller, not the widget; the tree stays reachable through card.group. The
    /// splash has PlaysWhenShown off, so showing the card does not start it, while the wave keeps
    /// the default of Burst.
    /// </summary>
    static RewardsPresenter RewardCard()
    {
        var card = new RewardsPresenter();
        Stack(
                Burst(Theme.Gold, 760).As(out card.wave),
                Cell(Theme.Violet).Size(190).As(out card.frame).IconAs(out card.icon)
                    .Holding(Title().FontSize(44).Outlined().At(Anchor.BottomRight, 14, 6).As(out card.count)),
                Burst(Theme.Gold, 420).Set(burst => burst.PlaysWhenShown = false).As(out card.particleSplash))
            .Named("Reward").Size(216, 216).At(Anchor.Centre).As(out card.group).With(card);
        return card;
    }
}
