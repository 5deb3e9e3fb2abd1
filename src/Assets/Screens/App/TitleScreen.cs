using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.App;

/// <summary>The game's name under a tower in the dusk, and one line that says what it is waiting for.</summary>
static class TitleScreen
{
    public static Canvas Build(Label status) => Screen("Title", Order.Page,
        Backdrop(),
        Stack(Glow(Theme.Violet.WithAlpha(0.7f), 980), Glow(Theme.Gold.WithAlpha(0.3f), 520),
                Icon("evil-tower", 430).At(Anchor.Centre))
            .Size(430).At(Anchor.Centre, 0, 190),
        Column(Banner("GLOAMREACH").FontSize(176).Outlined(), Divider().Width(760),
                Heading("Outlast the dark").Tint(Theme.QuietText))
            .Width(1400).At(Anchor.Centre, 0, -170),
        Row(Spinner().Size(40), status.Left().Hug()).At(Anchor.Bottom, 0, 70));
}
