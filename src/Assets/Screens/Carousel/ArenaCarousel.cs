/*
 * Builds a modal screen in which survivor chapters become cards that can be scrolled by swipe,
 * arrow button or key. Build makes the ArenaGrid first, with its slots and cards, because the
 * swipe handlers and the widget tree both refer to it. The tree then fills in the grid's button
 * fields through As, and the grid is attached to the screen last.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Game.Menu.Arena.Carousel;
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Widgets;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Carousel;

/// <summary>
/// The chapters as a carousel of cards. The menu chooses arenas on its home page instead, so no scene holds this.
/// </summary>
public static class ArenaCarousel
{
    /// <summary>By chapter. Those beyond the last share it.</summary>
    static readonly (string Emblem, uint Colour)[] Moods =
    [
        ("beehive", 0xffab2e), ("dungeon-gate", 0xb261ff), ("stone-tower", 0x5fa8ff), ("wolf-howl", 0x8fe9ff),
        ("cave-entrance", 0xd9925a), ("holy-oak", 0x57e3a1), ("tombstone", 0x9fd9c0), ("crypt-entrance", 0x9aa3b2),
        ("anvil", 0xff7a3d), ("tower-flag", 0x8f78e6), ("stone-throne", 0xff4d6a), ("evil-tree", 0xa6d94a),
    ];

    public static Widget Build(LoadingFader fader)
    {
        var chapters =
            ContentLibrary.GetAll<CampaignAsset>().Where(arena => arena is { GameMode: GameMode.Survivor, IsTest: false });
        // The spreads run at once, so the slots and cards exist before the tree below places them.
        // Seven slots cover places -3 to 3, and cards follow the chapter index.
        var grid = new ArenaGrid
        {
            fader = fader, confirmSFX = Sfx.Ui.Confirm, swipeSFX = Sfx.Ui.Scroll,
            arenaSlots = [.. Enumerable.Range(-3, 7).Select(Slot)],
            allCards = [.. chapters.OrderBy(arena => arena.Index).Select(ChapterCard)],
        };
        var swipe =
            new SwipeDetector { detectSwipeAfterRelease = true, onSwipeLeft = grid.ScrollOn, onSwipeRight = grid.ScrollRight };

        return Screen("Arena Carousel", Order.Modal,
                Backdrop().Set(ground => ground.Solid = true),
                Title("Choose a chapter").At(Anchor.Top, 0, 50),
                Stack([.. grid.arenaSlots, .. grid.allCards.Select(card => card.group)]).With(swipe),
                Row(
                        IconButton("ui-left", 92).Named("Previous").Key(Key.Left).As(out grid.previous),
                        PrimaryButton("CONFIRM").Width(420).As(out grid.confirmButton),
                        IconButton("ui-right", 92).Named("Next").Key(Key.Right).As(out grid.next))
                    .Gap(40).At(Anchor.Bottom, 0, 70))
            .With(grid);
    }

    /// <summary>
    /// A slot is a small marker that holds a position and a scale. Place 0 sits at the centre at
    /// full size; place 1 is at 130 + 320 = 450 with scale 0.7, and place 2 at 770 with scale about
    /// 0.58. Negative places mirror these.
    /// </summary>
    static Widget Slot(int place) => Stack().Size(10).At(Anchor.Centre).Set(slot =>
        (slot.Offset, slot.Scale) = (new(Math.Sign(place) * 130 + place * 320, 0), 1 - 0.3f * MathF.Sqrt(Math.Abs(place))));

    static ArenaCard ChapterCard(CampaignAsset arena)
    {
        // Twelve moods give a last index of 11, so chapter index 14 also takes entry 11. A
        // negative index would throw.
        var (emblem, hex) = Moods[Math.Min(arena.Index, Moods.Length - 1)];
        var colour = Color.Hex(hex);
        var card = new ArenaCard();
        Surface(Theme.Cell(colour) with { Radius = 28 },
                Motes(colour, 24).As(out card.glowEffect),
                Quiet().FontSize(30).At(Anchor.Top, 0, 36).As(out card.level),
                Icon(emblem, 300).Tint(colour.Lighter(0.3f)).Pulses(3).As(out card.locker),
                Icon(emblem, 300).Tint(Theme.Ink).Holding(Icon("padlock", 110).Tint(Theme.QuietText)).As(out card.siluete),
                Title(arena.CampaignName.Trim()).Width(420).At(Anchor.Bottom, 0, 44).As(out card.arenaName))
            .Size(480, 620).At(Anchor.Centre).As(out card.background).As(out card.group).With(card);
        // This waits until the tree is built, since As assigns locker there.
        card.animator = card.locker.Node.Get<Animator>();
        return card;
    }
}
