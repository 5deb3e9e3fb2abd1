using Gloamreach.Game.Tools.Cheats;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Tools;

/// <summary>The menu's cheats, which only a test server shows.</summary>
static class CheatPanel
{
    public static Canvas Build() => Modal("Cheats", 1000,
        CloseButton().Dismisses(),
        Row(
            Grant("MONEY", "cut-diamond", CheatButton.CheatNames.Money),
            Grant("CHAMPIONS", "visored-helm", CheatButton.CheatNames.Champion),
            Grant("ITEMS", "chest-armor", CheatButton.CheatNames.Item)),
        SecondaryButton("UNLOCK ALL ARENAS", "padlock-open").OnClick(ArenaUnlocks.CHEAT_UnlockAll),
        ByAddress("embark", "Campaign address", "GO"),
        Divider(),
        Practice());

    public static Widget ByAddress(string target, string hint, string verb, float height = 76)
    {
        var cheat = new AddressCheat { target = target };
        return Row(
                TextField(hint).Height(height).Grow().As(out cheat.address),
                SecondaryButton(verb).Size(170, height).OnClick(cheat.Execute))
            .With(cheat);
    }

    static Button Practice()
    {
        var loader = new TestMapLoaderButton { _campaignAsset = SpacetimeCollection.Get<CampaignAsset>(PracticeArena.Campaign)! };
        return PrimaryButton("PRACTICE ARENA", "target-dummy").As(out loader._button).With(loader);
    }

    static Button Grant(string text, string icon, CheatButton.CheatNames kind)
    {
        var cheat = new CheatButton { cheatType = kind };
        return SecondaryButton(text, icon).Grow().As(out cheat.btn).With(cheat);
    }
}
