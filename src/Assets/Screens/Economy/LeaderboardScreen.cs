/*
 * Builds the ranks page: a category choice on the left, and on the right a scrolling board with
 * the player's own row fixed beneath it. A LeaderboardController serves the whole page and a
 * LeaderboardTabController the left column. The local function Category registers each category
 * with the controller as it builds its tile. Headings and rows pass through the same Columns
 * method, which keeps them aligned.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Game.Economy.Leaderboards;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Economy;

/// <summary>The weekly boards of the Infinite arenas.</summary>
public static class LeaderboardScreen
{
    const int PrizePlaces = 4;
    const float RankWidth = 84, ScoreWidth = 170, LevelWidth = 100, PrizeWidth = 128, PrizeGap = 6;
    /// <summary>
    /// Four prizes of 128 with a gap of 6 counted for each give 536. Only three gaps lie between
    /// them, so 6 is left over.
    /// </summary>
    const float PrizesWidth = PrizePlaces * (PrizeWidth + PrizeGap);

    public static Widget Build()
    {
        var screen = new LeaderboardController { rowTemplate = RankRow(Theme.Card), myKillCountSlot = RankRow(Theme.Secondary) };
        // The entrance is added to the row template alone, so the player's own row is left without
        // it.
        screen.rowTemplate.Node.Require<Widget>().Enters();
        screen.myKillCountSlotBtn = screen.myKillCountSlot.Node.Require<Button>();
        var tabs = new LeaderboardTabController();
        // Calls to Category append to catSlots, so arena is entry 0 and terror entry 1. The screen
        // has to exist before the first call.
        var arena = Category("Fields of Despair", "dead-wood", Color.Hex(0x9be36b), out tabs.arenaParticle, out tabs.arenaTitle);
        var terror =
            Category("Corridor of Terror", "dungeon-gate", Color.Hex(0xff6d84), out tabs.terrorParticle, out tabs.terrorTitle);
        // Terror is stacked beneath arena, and the arena tile itself goes to the tabs as
        // arenaList. The player's row stays outside the Scroll, so it remains in view while the
        // board moves.
        return Page("Ranks",
                Column(
                    Row(
                        Tab("Arena", "dead-wood").Grow().As(out tabs.arenaTab),
                        Tab("Terror", "dungeon-gate").Grow().As(out tabs.terrorTab)).Gap(8),
                    Stack(terror, arena.As(out tabs.arenaList)).Grow(),
                    Panel(Quiet("Your best Infinite run of the week counts. Prizes come by mail."))).Gap(20).Width(400)
                    .With(tabs),
                Panel(
                    Row(Heading().FontSize(42).Left().Grow().As(out screen.labelHeader),
                        Quiet().Wrapping(false).As(out screen.timeRemaining)),
                    Columns(Quiet("Rank"), Quiet("Player"), Quiet("Kill Score"), Quiet("Level"), Quiet("Prizes")).Height(32),
                    Stack(
                        Scroll(Column().Gap(8).As(out screen.slotParent)).As(out screen.scrollArea),
                        EmptyNote("podium-winner", "No one has set a score this week. Be the first!").As(out screen.emptyNote))
                            .Grow(),
                    Divider(),
                    screen.myKillCountSlotBtn).Gap(12).Grow())
            .With(screen);

        Button Category(string arena, string icon, Color color, out Node particle, out Node title)
        {
            // The name is both the key of the campaign asset and the visible heading, so rewording
            // it here also changes which asset is looked up.
            var category = new LeaderCatSlot { addressTarget = ContentLibrary.Get<CampaignAsset>(arena).Address };
            screen.catSlots.Add(category);
            return Tappable(
                    Stack(Glow(color.WithAlpha(0.4f), 280).As(out particle), Icon(icon, 150).Tint(color)).Grow(),
                    Heading(arena).As(out title),
                    Highlight(28).As(out category.glow))
                .Named(arena).Surface(Theme.Panel).Pad(22).Grow().As(out category.btn).With(category);
        }
    }

    static Widget Columns(Widget rank, Label name, Label score, Label level, Widget prizes) =>
        Row(rank.Width(RankWidth), name.Left().Grow(), score.Width(ScoreWidth), level.Width(LevelWidth),
            prizes.Width(PrizesWidth)).Pad(14, 0);

    /// <summary>
    /// Makes one row, used both as the board's template and as the player's own. The plate also
    /// decides the press feedback: Theme.Card gives 0, another plate 1.
    /// </summary>
    static KillCountLeaderSlot RankRow(Plate plate)
    {
        var slot = new KillCountLeaderSlot
        {
            medalColors = [Color.Hex(0xf5b52e), Color.Hex(0xaab4c8), Color.Hex(0xc9793d)],
        };
        var medal = Surface(new Plate(Color.White, Color.White.Darker(0.3f)) { Disc = true, Rim = Color.White }).Size(56)
            .As(out slot.medal);
        // The spread runs Prize exactly four times. That matters because each call adds to the
        // slot's lists, and a sequence read twice would add eight entries.
        Tappable(Columns(
                Stack(medal, Heading().FontSize(32).Outlined().As(out slot._rank)),
                Body().Wrapping(false).Verbatim().As(out slot._name),
                Heading().Tint(Theme.Gold).As(out slot._value),
                Caption().As(out slot._level),
                Row([.. Enumerable.Range(0, PrizePlaces).Select(_ => Prize())]).Gap(PrizeGap)))
            .Named("Rank").Surface(plate).Height(74).With(slot)
            .Set(row => row.Feedback = plate == Theme.Card ? 0 : 1);
        return slot;

        // Icon and amount are added together, so the same index in _rewards and _amountTexts
        // belongs to one prize. The [^1] picks the pair just added.
        Widget Prize()
        {
            slot._rewards.Add(Icon(38));
            slot._amountTexts.Add(Caption().FontSize(25));
            return Well(slot._rewards[^1], slot._amountTexts[^1]).Across().Gap(6).Pad(4, 0).Pack().Size(PrizeWidth, 52);
        }
    }
}
