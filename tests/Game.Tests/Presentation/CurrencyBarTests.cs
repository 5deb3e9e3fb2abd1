/*
 * Checks how the currency bar shows an update without a change.
 */
using Gloamreach.Game.Menu.Frame;

namespace Gloamreach.Game.Tests.Presentation;

public class CurrencyBarTests
{
    [Fact]
    public void AnUpdateThatLeavesTheBalanceAsItWasFlashesPlusNoughtInGreen() => Play.InMenu(game =>
    {
        var bar = game.Find<CurrencyBarUI>();
        game.Run(1);
        var rubies = bar.purses[0];
        // Nothing was earned or spent, so the difference is nought and is shown as a gain.
        bar.UpdateCurrencies(rubies.Address);
        Assert.Equal(("+0", Color.Green, true), (rubies.added.Text, rubies.added.Color, rubies.added.Shown));
    });
}
