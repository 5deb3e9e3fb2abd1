/*
 * Builds the quests page, which holds two panels in one place: quest lists sorted by period, and
 * progress tracks. QuestMenuManager runs the first and QuestContextTabs the switch between them,
 * and both are attached to the page. Helpers receive or create these objects and fill their fields
 * while building widgets. Rows, track buttons and stages are made as templates, and the columns
 * and row that will hold them are left empty.
 */
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Game.Economy.Quests;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Economy;

/// <summary>The quest page, and the strip that shows a progress track.</summary>
public static class QuestScreen
{
    const int RewardPlaces = 4;

    public static Widget Build()
    {
        var screen = new QuestMenuManager { rowTemplate = QuestRow(), sfx_claim = Sfx.Ui.Claim };
        // ProgressTrack is called here, so the page exists before the tree below asks its node for
        // the widget to place.
        var context = new QuestContextTabs { trackTemplate = TrackButton(), page = ProgressTrack() };
        // The progress panel starts hidden over the quest panel. Inside it the track page and the
        // "no track" note share one place in the same way, so whoever shows one must hide the
        // other.
        return Page("Quests",
                Column(
                        Row(
                                Tab("Quests", "scroll-unfurled").Width(260).As(out context.questBtn),
                                Tab("Progress", "progression").Width(260).With(new QuestProgressPageBtn())
                                    .As(out context.challengeBtn))
                            .Gap(8).Pack(),
                        Stack(
                                Row(QuestTabs(screen), QuestList(screen)).Gap(24).As(out context.questPanel),
                                Stack(
                                        Row(
                                                Panel(Scroll(Column().Gap(8).As(out context.trackHolder))).Width(380),
                                                Panel(context.page.Node.Require<Widget>().Grow()).Grow())
                                            .Gap(24).As(out context.trackPage),
                                        Panel(EmptyNote("progression", "No progress track is open just now."))
                                            .As(out context.noTracks))
                                    .Hidden().As(out context.challengePanel))
                            .Grow())
                    .Gap(12).Grow(),
                Blocker().As(out screen.UIBlocker))
            .With(screen, context);
    }

    static Widget QuestTabs(QuestMenuManager screen)
    {
        // Arguments are evaluated in order, so screen.tabs ends up as Quests, Daily, Weekly,
        // Monthly. The claim button sits in a container of its own, which lets the two be shown or
        // hidden separately.
        return Panel(
                TabOf(QuestMenuManager.State.Quests, "Missions", "treasure-map"),
                TabOf(QuestMenuManager.State.Daily, "Daily", "sun"),
                TabOf(QuestMenuManager.State.Weekly, "Weekly", "calendar"),
                TabOf(QuestMenuManager.State.Monthly, "Monthly", "moon"),
                Stack(Glow(Theme.Violet.WithAlpha(0.3f), 320), Icon("scroll-unfurled", 170).Tint(Theme.Rim)).Grow(),
                Column(PrimaryButton("CLAIM ALL").As(out screen.claimAllBtn)).As(out screen.claimContainer))
            .Gap(8).Width(380);

        // Ties a tab to a state: the QuestButton keeps the state, the toggle and the badge, and is
        // attached to the toggle it describes.
        Toggle TabOf(QuestMenuManager.State state, string text, string icon)
        {
            var tab = new QuestButton { targetButton = state };
            screen.tabs.Add(tab);
            return Tab(text, icon).Height(88).As(out tab.btn).Holding(Badge().At(Anchor.Right, 20).As(out tab.notificationDot))
                .With(tab);
        }
    }

    static Widget QuestList(QuestMenuManager screen) => Panel(
            Heading().Left().As(out screen.headerTxt),
            Scroll(Column().Gap(12).As(out screen.questSlotHolder)).As(out screen.scrollBar),
            EmptyNote("scroll-unfurled", "There are no quests here just now.").As(out screen.emptyNote))
        .Grow();

    static QuestContextBtn TrackButton()
    {
        var button = new QuestContextBtn { ctxType = QuestContextBtn.QuestContextType.Progress };
        // The label is handed to contextTitle, so the button's text can be set for each track.
        Tab("").Height(76).As(out button.contextBtn).LabelAs(out button.contextTitle).With(button);
        return button;
    }

    /// <summary>
    /// Makes a strip with a title, a bar and a row for stages between two arrows. It returns the
    /// controller, not the widget, so a caller reaches the widget through its Node, as Build does.
    /// </summary>
    public static QuestPageProgress ProgressTrack()
    {
        // The reward is created together with the stage because the icon below is written into
        // stage.reward, which would fail on null. Both objects are then attached to the same node.
        var stage = new ProgressRewardSlot { reward = new() };
        Column(
                Surface(Theme.Cell(Theme.Violet), CellIcon().As(out stage.reward.icon),
                    ItemWidgets.Tick().As(out stage.rewardClaimed)).Size(96),
                Caption().As(out stage.text))
            .Gap(4).Grow().With(stage, stage.reward);

        var track = new QuestPageProgress { stageTemplate = stage };
        // The stage row has no children yet; it is given to the track along with stageTemplate,
        // which supplies what goes in it.
        Column(
                Row(Heading().Left().Grow().As(out track.title), Tag("Complete", Theme.Good).As(out track.progressCompleted)),
                Bar(Theme.Experience, out track.progressBar),
                Row(
                        IconButton("ui-left").Named("Earlier Stages").As(out track.progressBarBackBtn),
                        Row().Gap(12).Grow().As(out track.stageHolder),
                        IconButton("ui-right").Named("Later Stages").As(out track.progressBarForwardBtn))
                    .Gap(12),
                Stack(Glow(Theme.Violet.WithAlpha(0.3f), 360), Icon("progression", 190).Tint(Theme.Rim)).Grow())
            .Gap(20).With(track);
        return track;
    }

    static QuestSlot QuestRow()
    {
        // The four reward wells are made first and kept in the slot, and the Row below shows those
        // same objects. At 96 each with gaps of 10 they take 414 across.
        var slot = new QuestSlot { rewardIcons = [.. Enumerable.Range(0, RewardPlaces).Select(_ => Reward())] };
        // The green outline is the first child and lies behind the contents, while the claimed
        // veil is last and dims the whole row. The claim button is held over the progress column
        // and, at 238 against 230, is slightly wider, so it covers the bar and text when shown.
        Card(
                Surface(Theme.Outline(Theme.Good) with { RimWidth = 3, ShadowReach = 8 }).Cover().As(out slot.toClaimOverlay),
                Column(
                    Heading().FontSize(32).Left().As(out slot.questName), Quiet().Wrapping(false).Left().As(out slot.questInfo))
                    .Gap(2).Pack().Grow(),
                Row(slot.rewardIcons.Select(reward => reward.Node.Require<Widget>())).Gap(10),
                Column(
                        Caption().FontSize(24).Tint(Theme.Good).As(out slot.questProgressInfo),
                        Bar(Theme.Qualities[1], out slot.questProgressBar, 36)
                            .Holding(Caption().FontSize(24).Outlined().As(out slot.questStatus)))
                    .Gap(2).Pack().Pad(new Edges(0, 0, 0, 26)).Width(230)
                    .Holding(ConfirmButton("CLAIM").Size(238, 90).At(Anchor.Centre, 0, 4).As(out slot.claimButton)),
                Surface(new Plate(Theme.Night.WithAlpha(0.5f)) { Radius = 18 }).Cover().As(out slot.claimedOverlay))
            .Named("Quest").Across().Gap(20).Pad(new Edges(14, 0, 20, 0)).Height(122).Enters().With(slot);
        return slot;
    }

    static QuestRewardIcon Reward()
    {
        var reward = new QuestRewardIcon();
        // The tick covers the whole well, so a claimed reward is marked over its icon and amount
        // without moving them.
        Well(
                Icon(54).As(out reward.rewardIcon),
                Caption().FontSize(24).As(out reward.rewardAmount),
                ItemWidgets.Tick().Cover().As(out reward.claimedIcon))
            .Gap(0).Pad(2).Pack().Size(96).With(reward);
        return reward;
    }
}
