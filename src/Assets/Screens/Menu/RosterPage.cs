/*
 * Builds the champions page: a showcase with two skill buttons, the roster grid and the stat panel
 * in a row, with a skill card and a level-up window laid over them. The game components are
 * created first, and the widget expressions then fill their fields through As(out ...) while the
 * tree is put together. One ContextOverlayHandler links the overlays: the LEVEL UP button
 * activates its node, the close button calls its Close, and it holds both the card and the window.
 */
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Roster;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Menu;

/// <summary>The champions: the chosen one with its skills, the roster, its stats and the level-up window.</summary>
static class RosterPage
{
    /// <summary>
    /// The row of skill buttons goes back to the caller, since the switch between roster and gear
    /// keeps a reference to it.
    /// </summary>
    public static Widget Build(out Node skills)
    {
        var catcher = new ContextOverlayHandler();
        var skillMenu = new SkillContextMenu { handler = catcher, inspection = new() };
        // LevelUpWindow fills most of the remaining fields, among them two separate blocks: the
        // price with its confirm button, and the message for the highest level.
        var upgrade = new CharacterUpgradeManager
        {
            sfx_levelUp = Sfx.Ui.Upgrade, sfx_scroll = Sfx.Ui.Scroll, levelTemplate = LevelNumber(),
            validEnabled = Theme.Violet, validUnselected = Theme.Text, validSelected = Theme.Gold,
            invalidUnselected = Theme.Bad.WithAlpha(0.45f), invalidSelected = Theme.Bad,
        };

        // Must come before the showcase, which stores its two skill buttons in the grid made here.
        var roster = Panel(Heading("Your Champions").Left(), ChampionWidgets.ChampionGrid(4, out var grid)).Width(680);
        // The burst is told not to play when shown, otherwise it would go off each time the page
        // opens and not just for a level-up.
        var showcase = Stack(
            ChampionWidgets.Podium().Height(720).Margin(0, -30, 0, 100),
            Burst(Theme.Gold, 900).Set(burst => burst.PlaysWhenShown = false).As(out upgrade.levelUpVFX),
            Row(SkillButton("Space", out grid.skill_1), SkillButton("E", out grid.skill_2)).Gap(40).At(Anchor.Bottom, 0, 14)
                .As(out skills));
        // The handler reads catcher.Node at the click, when the tree is complete; reading it here
        // would be too early, as the catcher is only handed to TapCatcher below.
        var open = PrimaryButton("LEVEL UP", "upgrade").OnClick(() => catcher.Node.Active = true).As(out upgrade.upgradeButton)
            .Holding(Badge().As(out upgrade.upgradeButtonGlow));

        return Page("Champions",
                Row(
                        showcase.Grow(), roster, ChampionWidgets.StatPanel(open),
                        ItemWidgets.TapCatcher(catcher),
                        SkillCard(skillMenu.inspection).As(out catcher.skill),
                        LevelUpWindow(upgrade, catcher).As(out catcher.upgrade).As(out upgrade.levelUpPanel))
                    .Gap(24).Height(Theme.PageHeight).Grow(),
                Blocker().As(out upgrade.UIBlocker))
            .With(upgrade, skillMenu);
    }

    static Button SkillButton(string key, out SkillPreviewButton? button)
    {
        button = new SkillPreviewButton { sfx_click = Sfx.Ui.Open };
        return Tappable(Icon(72).As(out button.skillIcon), KeyHint(key).At(Anchor.Bottom, 0, -18))
            .Named($"Skill {key}").Surface(Theme.Panel with { Disc = true, Rim = Theme.Violet, RimWidth = 4 }).Size(116)
            .With(button);
    }

    /// <summary>
    /// Displays the same SkillInspectionUI that skillMenu holds, so what the menu writes to it
    /// appears on this card.
    /// </summary>
    static Widget SkillCard(SkillInspectionUI skill) => Panel(
            Row(Icon(72).As(out skill.skillIcon), Title().FontSize(42).Left().Grow().As(out skill.title)),
            Body().FontSize(27).Left().As(out skill.description))
        .Surface(Theme.Panel with { Rim = Theme.Violet }).Width(620).At(Anchor.BottomLeft, 18, 150).Pops().With(skill);

    /// <summary>
    /// Returns the label and not the box around it, because levelTemplate is the label. The box
    /// measures 120 by 110, the same as the gold cell in the level-up window; change both together,
    /// or a number no longer fits its frame.
    /// </summary>
    static Label LevelNumber()
    {
        Tappable(Title().FontSize(56).As(out Label number)).Size(120, 110);
        return number;
    }

    // It lies over the roster alone, so that the stats beside it can preview the chosen level.
    static Widget LevelUpWindow(CharacterUpgradeManager upgrade, ContextOverlayHandler catcher) => Panel(
            Medallion(Theme.Gold, 170, Icon("upgrade", 0).Tint(Theme.Gold)),
            Title("Level Up"),
            CloseButton().OnClick(catcher.Close),
            Quiet("Drag to choose a level"),
            Surface(Theme.Well,
                Surface(Theme.Cell(Theme.Gold) with { Glow = Theme.Gold.WithAlpha(0.18f) }).Size(120, 110),
                Snapper(Row().Gap(0)).Margin(new Edges(6, 0)).As(out upgrade.scroller)).Height(134),
            Column(
                    Row(Icon(Currencies.Ruby, 52), Title().As(out upgrade.gemCost)).Gap(10).Pack().Height(64),
                    Stack(Body("Not enough rubies").Tint(Theme.Bad).As(out upgrade.notEnoughGems)).Height(36),
                    ConfirmButton("CONFIRM").Height(88).As(out upgrade.levelUpButton))
                .Gap(10).As(out upgrade.levelUpButtonContainer),
            Column(
                    Stack(Rays(Theme.Gold.WithAlpha(0.4f), 240).As(out upgrade.maxLevelVFX),
                        Icon("laurels-trophy", 110).Tint(Theme.Gold)).Height(150),
                    Body().As(out upgrade.maxLevelText))
                .As(out upgrade.maxLevelMessage))
        .Named("Level Up Window").Surface(Theme.Panel with { Rim = Theme.Violet }).Pad(30).Pack()
        .Size(680, Length.Fill()).At(Anchor.Right, 494).Enters();
}
