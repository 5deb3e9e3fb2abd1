/*
 * Plays the mailbox and the store through their screens, clicking buttons by label and reading
 * balances from the save. A test starts in the menu unless it has to replace the server first, in
 * which case it starts from boot. Setting ServerStalled holds back the server's answers, so a
 * screen can be examined while a request is open. Results that depend on the server are waited for
 * with WaitUntil or WaitFor, because a click only starts the request.
 */
using System.Diagnostics;
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Game.Economy.Mailbox;
using Gloamreach.Game.Economy.Store;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Tools.Staff;
using Gloamreach.Game.Tests.Link;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Economy;

public class MailAndStoreTests
{
    [Fact]
    public void MailIsReadCollectedAndDeletedAndItsTextIsNeverMarkup() => Play.InMenu(game =>
    {
        game.Click("Mail");
        game.Click("COLLECT");
        game.WaitFor("Claimed: Rubies x 500");
        Assert.Equal(500, game.Save.Balance(Currency.Rubies));

        var screen = game.Find<MailController>();
        // Clicks the component directly. With the attachments already claimed, no request may
        // start, so the blocker must stay hidden.
        screen.collectAttached.Click();
        Assert.False(screen.UIBlocker.Shown, "There was nothing left to collect.");

        game.Save.SendMail("<b>Hello</b>", "<color=#ff0000>red", (Currency.TalentShards, 3));
        // Finding the line by its raw tags shows that they are kept as text. Opening the mail is
        // also what marks it as read.
        game.Click(game.Find<MailSlot>(line => line.subjectTitle.Text == "<b>Hello</b>").button);
        game.WaitUntil(() => !SpacetimeMirror.Mailbox.HasUnread());
        Assert.False(screen.textBody.ReadsMarkup || screen.textTitle.ReadsMarkup || screen.lineTemplate.subjectTitle.ReadsMarkup);

        game.Click("Next Mail");
        game.WaitUntil(() => screen.textTitle.Text == "Welcome Package!");
        game.Click("DELETE ALL");
        // The welcome mail has been read and collected, so it goes; the new one survives DELETE
        // ALL because its attachments are still unclaimed. The list pattern demands exactly one
        // mail.
        game.WaitUntil(() => SpacetimeMirror.Mailbox.GetAllMail() is [{ Data.HasClaimableAttachments: true }]);
        game.ServerStalled = true;
        game.Click("COLLECT ALL");
        game.Run(8);
        Assert.True(screen.UIBlocker.Shown, "A request waits for its answer as long as that takes.");
        game.ServerStalled = false;
        game.WaitUntil(() => !screen.UIBlocker.Shown);
        // Now that its attachments are collected, the last mail can be deleted.
        game.Click("DELETE");
        game.WaitFor("You have no mail.");
        Assert.Equal(3, game.Save.Balance(Currency.TalentShards));
        game.Click("Close");
    });

    [Fact]
    public void APurchaseSurvivesARepaintAndOneThatIsRefusedOrUnansweredCostsNothing() => Play.InMenu(game =>
    {
        game.Click("Store");
        var cheapest = game.Find<MarketItemSlot>();
        Assert.Equal(["10000", "20000", "150000", "10000", "20000", "150000"],
            Scenes.FindAll<MarketItemSlot>().Select(slot => slot.purchaseBtnTxt.Text));
        game.Click(cheapest.purchaseBtn);
        game.WaitFor("Not enough Rubies");

        game.Save.Give(Currency.Rubies, 20_000);
        game.Click(cheapest.purchaseBtn);
        // The extra ruby changes the balance while the confirmation is open, which repaints the
        // store beneath it. The purchase must still go through: 20,000 + 1 - 10,000 leaves 10,001.
        game.Save.Give(Currency.Rubies, 1);
        game.Click("BUY");
        game.WaitUntil(() => Wallet(game) == (10_001, 500));

        // Unanswered, the modal waits its 15 s and closes, and the late answer is never committed.
        game.Click(cheapest.purchaseBtn);
        var modal = game.Find<ProcessPurchaseModal>();
        game.ServerStalled = true;
        game.Click("BUY");
        // Fourteen seconds and then at most two more bracket the modal's limit of 15, so closing
        // too early fails as well as closing too late.
        game.Run(14);
        Assert.True(modal.Node.Active);
        game.WaitUntil(() => !modal.Node.Active, seconds: 2);
        game.ServerStalled = false;
        // Gives the held-back answer time to arrive, so a late charge would show in the wallet.
        game.Run(5);
        Assert.Equal((10_001, 500), Wallet(game));

        // The rubies go on levels while the confirmation is open.
        game.Click(cheapest.purchaseBtn);
        // Levelling up takes the balance from 10,001 to below the price of 10,000, after the
        // confirmation was opened with enough rubies. The server therefore has to refuse the
        // purchase.
        SpacetimeMirror.SetChampionLevel(SpacetimeMirror.Roster.SelectedChampion, 2);
        game.WaitUntil(() => game.Save.Balance(Currency.Rubies) < 10_000);
        // Read after the levels are paid for, so that only the purchase could change it.
        var before = Wallet(game);
        game.Click("BUY");
        game.WaitFor("That cannot be bought now.");
        game.Run(1);
        Assert.Equal(before, Wallet(game));
        game.Click("Home");

        static (int, int) Wallet(Playthrough game) =>
            (game.Save.Balance(Currency.Rubies), game.Save.Balance(Currency.ChampionShards));
    });

    [Fact]
    public void TheStoreLaysOutNothingUntilItsListingsAreReadyOrItsWaitIsOver() => Play.FromBoot(game =>
    {
        // Has to be installed before the menu is reached, so that the game connects to this
        // server.
        var hosted = RewritingServer.Install();
        game.ToMenu();
        // This listing never becomes ready, so the store cannot open on readiness alone and has to
        // sit out its time limit.
        hosted.Insert(new MarketListing(987_654, 424_242, SpacetimeService.LocalIdentity, false));
        game.Run(0.1f);

        game.Click("Store");
        game.Run(1);
        game.Shot("store-opening", 0.1f);
        Assert.Empty(Scenes.FindAll<MarketItemSlot>());
        game.WaitUntil(() => Scenes.FindAll<MarketItemSlot>().Any(), seconds: 8);
        // Six is the usual number of stalls; the listing that never became ready gets none.
        Assert.Equal(6, Scenes.FindAll<MarketItemSlot>().Count());
        game.Shot("store-missing-stall");
    });

    [Fact]
    public void ABundleAndAChestThatStaffPutOnSaleAreShownAtTheServersPriceAndDelivered() => Play.InMenu(game =>
    {
        ConsoleObject.BuildSignatureMap();
        var console = new ConsoleObject(SpacetimeService.Conn!);
        // The last argument matches the StaffBypassCode in the options at the end of this test.
        console.Create("ada", "correct horse", StaffTier.Admin, "open sesame");

        // The password is stretched off the server's thread, which takes real time, and the game's goes faster.
        for (var waited = Stopwatch.StartNew(); console.consoleState != ConsoleObject.State.LoggedIn;)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The staff account was not made.");
            game.Run(0.1f);
        }

        var now = new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();
        foreach (var name in (string[])["Welcome Pack", "Legendary Chest"])
        {
            // This is the game's own copy of the listing. It is edited in place, sent by the
            // console, and then edited again.
            var offer = SpacetimeCollection.GetAll<MarketListingData>().Single(listing => listing.marketItemName == name);
            (offer.isVirtual, offer.currencyType, offer.virtualCost) = (true, (int)Currency.Rubies, 300);
            (offer.saleStartUnix, offer.saleEndUnix) = offer.discountPercent > 0 ? (now, now + 99_000) : (0, 0);
            // The signature is the address of the object that the console's insert command is to
            // send.
            console.signature = $"{offer.Address}";
            console.Receiver("insert : market_listing");
            // Changing the local price after the insert proves where the store gets its figure: it
            // must show 300, not 1.
            offer.virtualCost = 1;
        }

        game.Save.Give(Currency.Rubies, 600);
        game.Run(0.2f);
        game.Click("Store");
        game.Shot("store-bundles");
        var bundle = game.Find<MarketItemSlot>(slot => slot.bundleMainTitle.Text == "Welcome Pack");
        // The sale lasts 99,000 seconds, or 27.5 hours, which reads as 1 day and 3 hours.
        Assert.Equal(("300", "+ 48.1%", "D 1 H 3"),
            (bundle.purchaseBtnTxt.Text, bundle.saleAmountTxt.Text, bundle.saleTimeRemainingTxt.Text));
        game.Click(bundle.purchaseBtn);
        game.Shot("confirm-bundle");
        game.Click("BUY");
        game.WaitUntil(() => game.Save.Rows<Champion>().Count == 3);
        // 600 rubies less the price of 300, plus 1000 that come with the bundle, make 1300.
        Assert.Equal((1300, 3), (game.Save.Balance(Currency.Rubies), game.Save.Rows<Champion>().Count));

        game.Click("Chests");
        game.Shot("store-chests");
        game.Click(game.Find<MarketItemSlot>(slot => slot.bundleMainTitle.Text == "Legendary Chest").purchaseBtn);
        // The confirmation has to say what the chest can hold before anything is bought; this
        // purchase is not completed.
        game.WaitFor("Epic or Legendary Gear");
        game.Shot("confirm-chest");
    }, new() { StaffBypassCode = "open sesame" });
}
