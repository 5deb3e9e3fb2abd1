/*
 * Builds the cheat dialog of the menu and hands the nodes of the grant and arena buttons to the
 * TestModeEnabler that the caller passes in. The grants work through an attached CheatButton, the
 * arena and settings buttons through click handlers, and the practice button through a
 * TestMapLoaderButton.
 */
using Gloamreach.Game.Tools.Cheats;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Tools;

/// <summary>The menu's cheats, which only a test server shows.</summary>
static class CheatPanel
{
    public static Canvas Build(TestModeEnabler tools) => Modal("Cheats", 1000,
        CloseButton().Dismisses(),
        Row(
            Grant("MONEY", "cut-diamond", CheatButton.CheatNames.Money, out tools.RubiesCheat),
            Grant("CHAMPIONS", "visored-helm", CheatButton.CheatNames.Champion, out tools.ChampCheat),
            Grant("ITEMS", "chest-armor", CheatButton.CheatNames.Item, out tools.ItemsCheat)),
        SecondaryButton("UNLOCK ALL ARENAS", "padlock-open").OnClick(ArenaUnlocks.CHEAT_UnlockAll)
            .Set(button => tools.ArenaCheat = button.Node),
        SecondaryButton("TEST SETTINGS", "settings-knobs").OnClick(OpenTestSettings),
        Divider(),
        Practice());

    /// <summary>They outlive the menu, so they are looked for at each click.</summary>
    static void OpenTestSettings() => PreloaderData.Instance?.Node.GetInChildren<Canvas>(includeInactive: true)?.Shown = true;

    static Button Practice()
    {
        // The campaign is looked up once, when the dialog is built, with the id that PracticeArena
        // also gives to its arena host. The exclamation mark only quiets the compiler and doesn't
        // check that the campaign was found.
        var loader = new TestMapLoaderButton { _campaignAsset = SpacetimeCollection.Get<CampaignAsset>(PracticeArena.Campaign)! };
        return PrimaryButton("PRACTICE ARENA", "target-dummy").As(out loader._button).With(loader);
    }

    static Button Grant(string text, string icon, CheatButton.CheatNames kind, out Node? node)
    {
        var cheat = new CheatButton { cheatType = kind };
        var button = SecondaryButton(text, icon).Grow().As(out cheat.btn).With(cheat);
        node = button.Node;
        return button;
    }
}
