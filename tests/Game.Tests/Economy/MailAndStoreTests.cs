using Gloamreach.Game.Economy.Mailbox;
using Gloamreach.Game.Economy.Store;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.LocalServer;

namespace Gloamreach.Game.Tests.Economy;

public class MailAndStoreTests
{
    [Fact]
    public void Mail_is_read_collected_and_deleted_and_its_text_is_never_markup() => Play.InMenu(game =>
    {
        game.Click("Mail");
        game.Click("COLLECT");
        game.WaitFor("Claimed: Rubies x 500");
        Assert.Equal(500, game.Save.Balance(Currency.Rubies));

        var screen = game.Find<MailController>();
        screen.collectAttached.Click();
        Assert.False(screen.UIBlocker.Shown, "There was nothing left to collect.");

        game.Save.SendMail("<b>Hello</b>", "<color=#ff0000>red", (Currency.TalentShards, 3));
        game.Click(game.Find<MailSlot>(line => line.subjectTitle.Text == "<b>Hello</b>").button);
        game.WaitUntil(() => !SpacetimeMirror.Mailbox.HasUnread());
        Assert.False(screen.textBody.ReadsMarkup || screen.textTitle.ReadsMarkup || screen.lineTemplate.subjectTitle.ReadsMarkup);

        game.Click("DELETE ALL");
        game.WaitUntil(() => SpacetimeMirror.Mailbox.GetAllMail() is [{ Data.HasClaimableAttachments: true }]);
        game.Click("COLLECT ALL");
        game.Click("DELETE");
        game.WaitFor("You have no mail.");
        Assert.Equal(3, game.Save.Balance(Currency.TalentShards));
        game.Click("Close");
    });

    [Fact]
    public void A_purchase_survives_a_repaint_and_one_that_is_refused_or_unanswered_costs_nothing() => Play.InMenu(game =>
    {
        game.Click("Store");
        var cheapest = game.Find<MarketItemSlot>();
        Assert.Equal(["10000", "20000", "150000", "10000", "20000", "150000"],
            Scenes.FindAll<MarketItemSlot>().Select(slot => slot.purchaseBtnTxt.Text));
        game.Click(cheapest.purchaseBtn);
        game.WaitFor("Not enough Rubies");

        game.Save.Give(Currency.Rubies, 20_000);
        game.Click(cheapest.purchaseBtn);
        game.Save.Give(Currency.Rubies, 1);
        game.Click("BUY");
        game.WaitFor("Bought: Champion Pouch");
        Assert.Equal((10_001, 500), Wallet(game));

        game.Click(cheapest.purchaseBtn);
        game.ServerStalled = true;
        game.Click("BUY");
        game.WaitFor(RequestBlocker.NoAnswer, seconds: 16);
        game.ServerStalled = false;
        game.Run(5);
        Assert.Equal((10_001, 500), Wallet(game));

        // The rubies go on levels while the confirmation is open.
        game.Click(cheapest.purchaseBtn);
        SpacetimeMirror.SetChampionLevel(SpacetimeMirror.Roster.SelectedChampion, 2);
        game.WaitUntil(() => game.Save.Balance(Currency.Rubies) < 10_000);
        var before = Wallet(game);
        game.Click("BUY");
        game.WaitFor("That cannot be bought now.");
        game.Run(1);
        Assert.Equal(before, Wallet(game));
        game.Click("Home");

        static (int, int) Wallet(Playthrough game) =>
            (game.Save.Balance(Currency.Rubies), game.Save.Balance(Currency.ChampionShards));
    });
}
