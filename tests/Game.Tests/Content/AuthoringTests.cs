/*
 * Runs the clean-up code that content definitions apply to hand-typed fields: date windows, battle
 * pass dates, champion and map pickers, mail attachments and player names. Most of the tests build
 * a definition in memory, call its validator directly and compare the rewritten fields with exact
 * text. The ContentTest constructor registers the content before each test body, and its Dispose
 * fails the test if an error was logged meanwhile.
 */
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Game.Economy.Pickers;
using Gloamreach.Game.Tools.Definitions;

namespace Gloamreach.Game.Tests.Content;

public sealed class AuthoringTests : ContentTest
{
    [Theory]
    [InlineData(3, 7, 30, "03/07/2025", "04/06/2025")]
    [InlineData(4, 31, 1, "", "")]
    public void ADateWindowIsWholeOrCleared(int month, int day, int days, string start, string end)
    {
        // March 7 plus 30 days is April 6, and the American display puts the month first. April 31
        // does not exist, so that case must blank both texts instead of rolling over to May.
        var window = new TimeDateRange
        {
            startMonth = month, startDay = day, durationDays = days, display = DateWindow.DateDisplay.American,
        };

        window.Validate(out var from, out var until);

        Assert.Equal((start, end), (window.startDateFormatted, window.endDateFormatted));
        // An empty start text marks the invalid case, where the two outputs must not form a usable
        // window either.
        Assert.Equal(start != "", from > 0 && until > from);
    }

    [Theory]
    [InlineData("3-7-25 04:05 PM", "03-07-2025 16:05")]
    [InlineData("3/7/75", "03-07-2075 00:00")]
    [InlineData("3-32-25", "3-32-25")]
    public void TypedPassDatesAreNormalised(string typed, string expected)
    {
        // A two-digit year lands in this century (75 gives 2075), a missing time becomes midnight,
        // and a day that does not exist leaves the typed text as it was.
        BattlePassData.ParseAndNormalizeDate(ref typed);
        Assert.Equal(expected, typed);
    }

    [Fact]
    public void PickersResolveNamesAndAQuestKeepsOnlyWhatTheyContribute()
    {
        var champion = new SearchChampion { championMatch = "zu" };
        // The match ignores case and position, and four champions contain "zu". With more than one
        // candidate the address stays 0.
        champion.UpdateMatches(out _, out var address);
        Assert.Equal(("Rezuzode, Rozuvar, Vuzurir, Zuvavur", 0), (champion.championMatches, address));

        var arena = new SearchMap { mapMatch = "The Hive" };
        var quest = new QuestDefinition
        {
            trigger = QuestTrigger.OnTimeSurvivedSpecificMap, missionSearcher = arena, specificTargets = ["Kept"],
        };
        (string, string)[] searches = [("The Hive", "Kept,The Hive"), ("Decay's End", "Kept,Decay's End"), ("", "Kept")];
        // The same quest runs through all three searches, so each pass must also take out the
        // target that the pass before it put in, while the hand-written "Kept" stays first.
        foreach (var (typed, targets) in searches)
        {
            arena.mapMatch = typed;
            quest.ValidateInternal();
            Assert.Equal(targets, string.Join(',', quest.specificTargets));
        }
    }

    [Fact]
    public void AMailDropsTheAttachmentWhoseLineWasDeleted()
    {
        var mail = new MailEntryData { Address = 9, mailComposer = { subject = "Gift", senderName = "Support" } };
        Attach("CurrencyRuby", 250);
        Attach("Steel Armor", 1);
        // Only the text line is removed here; OnValidate must then drop the item and quantity
        // behind it. The line added next is numbered 3, because 2 is still taken.
        mail.mailComposer.attachments.RemoveAt(0);
        Attach("CurrencyTalent", 3);
        mail.OnValidate();

        Assert.Equal(["2 : Steel Armor x 1", "3 : CurrencyTalent x 3"], mail.mailComposer.attachments);
        Assert.Equal("9, Support, Gift, , [-1892413839,789622650], [1,3], [], [], 0, -1", mail.Signature());

        void Attach(string item, int quantity)
        {
            (mail.attachmentComposer.searchItems.itemMatch, mail.attachmentComposer.toAttachQuantity) = (item, quantity);
            mail.AddAttachment();
        }
    }

    [Fact]
    public void AnEmptyDropSheetReadsAsNoDrops() =>
        Assert.All(
            SpacetimeCollection.GetAll<CampaignDropData>(), drop => Assert.Equal(0, drop.ItemAddressA + drop.ItemQuantityB));

    /// <summary>
    /// A name left with nothing printable becomes Anonymous, while one that was empty from the
    /// start becomes Player.
    /// </summary>
    [Theory]
    [InlineData("  Zoë  ", "Zoe")]
    [InlineData("勇者", "Anonymous")]
    [InlineData("", "Player")]
    public void PlayerNamesAreReducedToPrintableText(string name, string expected) =>
        Assert.Equal(expected, Sanitizer.SanitizePlayerName(name));
}
