/*
 * Plays a client against the server's economy: mail, gear, chests, talents, the store, quests, the
 * pass and board prizes. A test joins, lets Prepare put what it needs straight into the save, then
 * sends reducers and reads the client's own tables for the outcome. Do is for calls that must be
 * accepted, AssertRefused for calls that must not be, and Try for loops and random steps where
 * either answer will do. Tests about the calendar move the shared clock Now forward and then send
 * a call, often a bare Ping, before they read what the new day changed. ClaimEveryDay serves the
 * two tests that play a pass to its end.
 */
namespace Gloamreach.LocalServer.Tests;

public sealed class EconomyTests : ServerTest
{
    [Fact]
    public void TheWelcomeMailPaysOnceAndCanThenBeDeleted()
    {
        var client = Join();
        var mail = client.Db.Mail.Iter().Single();
        Assert.Equal(("Welcome Package!", "Vantrell Team"), (mail.Subject, mail.SenderName));
        Assert.NotEmpty(mail.Content);

        // Deleting, action 1, is refused while the attachment is still unclaimed.
        client.AssertRefused(new Reducer.ProcessMail([new(mail.ServerId, 1)]));
        // One batch runs in order: action 0 takes the attachment, so the closing 1 may now delete
        // the mail. The 0 is sent twice, yet the balance ends at 500, so the repeat pays nothing.
        client.Do(new Reducer.ProcessMail(
            [new(mail.ServerId, 2), new(mail.ServerId, 0), new(mail.ServerId, 0), new(mail.ServerId, 1)]));
        Assert.Equal((500, 0, 0), (client.Balance(Currency.Rubies), client.Db.Mail.Count, client.Db.Attachment.Count));
    }

    [Fact]
    public void SwappingGearTellsOfTheOldPieceFirstAndWornGearIsSafe()
    {
        var client = Join();
        client.Prepare(save => save.GiveItem("Steel Armor", 2));
        // Both pieces are alike, so only their ids tell which is worn first and which replaces it.
        var (old, fresh) = (client.Items(ItemContext.Inventory)[1].ServerId, client.Items(ItemContext.Inventory)[0].ServerId);
        client.Do(new Reducer.EquipItem([new(old)]));
        // Listening starts after the first piece is on, so that only the updates of the swap are
        // heard. A client that heard of the new piece first would for a moment see two worn in one
        // slot.
        var heard = new List<ulong>();
        client.Db.Item.OnUpdate += (_, _, item) => heard.Add(item.ServerId);
        client.Do(new Reducer.EquipItem([new(fresh)]));
        Assert.Equal([old, fresh], heard);

        // The worn piece cannot be broken up. The old one can, and naming it twice in a batch
        // still pays its 150 shards once.
        client.AssertRefused(new Reducer.DisenchantItem([new(fresh)]));
        client.Do(new Reducer.DisenchantItem([new(old), new(old)]));
        Assert.Equal((150, 1040), (client.Balance(Currency.EquipmentShards), client.Stat(PlayerStatistic.BaseMaxHealth)));
    }

    [Fact]
    public void CraftsSucceedAtTheShownChanceAndLossesCostTheShownAmount()
    {
        var client = Join();
        // Enough for exactly 500 crafts at 100 shards. What is left at the end can therefore only
        // be what failed crafts gave back.
        client.Prepare(save => save.Give(Currency.EquipmentShards, 50_000));
        for (var i = 0; i < 500; i++)
            client.Do(new Reducer.CreateItem([new()]));

        var lost = client.Messages.Count(message => message.MessageType == 0 && message.PayloadJson.Contains("Failed"));
        // The middle of the range is 100 failures in 500, one in five. At that chance the standard
        // deviation is about 9, so 30 either way leaves room for luck but not for another rate.
        Assert.InRange(lost, 70, 130);
        // With 100 failures, for example, 400 pieces and 100 * 15 = 1500 shards must remain.
        Assert.Equal(
            (500 - lost, lost * 15), (client.Items(ItemContext.Inventory).Count, client.Balance(Currency.EquipmentShards)));
    }

    [Fact]
    public void FusingTakesThreeAlikeAndGivesTheNextQuality()
    {
        var client = Join();
        List<ulong> champions = [];
        client.Prepare(save =>
        {
            save.Give(Currency.ChampionShards, 100_000);
            save.Give(Currency.EquipmentShards, 100_000);
            save.GiveItem("Steel Armor", 3);
            // The three levels differ, and the highest is neither first nor last, so the result
            // shows which one the fused champion keeps.
            champions = [.. new[] { 3, 40, 7 }.Select(level => save.GiveChampion("Gravik", ItemQuality.Rare, level))];
        });
        List<ulong> gear = [.. client.Items(ItemContext.Inventory).Select(item => item.ServerId)];

        // A piece counted twice does not make three, and neither does a champion unlike the other
        // two.
        client.AssertRefused(new Reducer.CraftItem([new([gear[0], gear[0], gear[1]])]));
        client.AssertRefused(new Reducer.CraftChampion([new([champions[0], champions[1], client.FirstChampion])]));
        // An accepted fusion may still fail, so both are repeated until both are refused, which
        // happens once their ingredients are used up. The single | matters: || would skip the
        // champions' call whenever the gear's call was accepted.
        while (client.Try(new Reducer.CraftItem([new(gear)])) | client.Try(new Reducer.CraftChampion([new(champions)])))
        {
        }

        Assert.Equal(
            "Arcane Tunic", client.Db.ItemDataEntry.Address.Find(client.Items(ItemContext.Inventory).Single().Address)!.ItemName);
        // Rare is quality 1, so the fused champion is 2, with level 40 as the highest of 3, 40 and
        // 7. Two Stat rows remain, one for each champion left.
        var fused = client.Db.Champion.Iter().Single(champion => champion.ServerId != client.FirstChampion);
        Assert.Equal((2, 40, 2), (fused.Quality, fused.Level, client.Db.Stat.Count));
    }

    [Theory]
    [InlineData(ItemQuality.Common, 1, 0)]
    [InlineData(ItemQuality.Rare, 2, 0)]
    [InlineData(ItemQuality.Epic, 2, 1)]
    [InlineData(ItemQuality.Legendary, 2, 1)]
    public void AChestGivesWhatItGuaranteesAndExactlyWhatItSays(ItemQuality quality, int leastGear, int leastChampions)
    {
        // Chests are random, so each quality is opened ten times. A new client each round keeps
        // the inventory and currencies down to what that one chest gave.
        for (var round = 0; round < 10; round++)
        {
            var client = Join();
            client.Prepare(save => save.GiveChest(quality));
            // The call keeps the chest's id, so sending it again names a chest that is already
            // spent and must be refused.
            var open = new Reducer.HandleOpenLootBox([new(client.Items(ItemContext.Inventory).Single().ServerId)]);
            client.Do(open);
            client.AssertRefused(open);

            // The text after the first | is split into sections: a letter, one separator
            // character, then a comma-separated list. Dropping empty entries makes a section
            // without contents an empty list instead of a list with one empty string. Both sides
            // are sorted, as their order carries no meaning.
            var said = client.Messages.Single(message => message.MessageType == (int)MessageType.LootBox).PayloadJson.Split('|')
                .Skip(1)
                .ToDictionary(section => section[0],
                    section => section[2..].Split(',', StringSplitOptions.RemoveEmptyEntries).Order().ToList());
            // Currencies are written as address:quantity. Day vouchers are left out because the
            // pass pays them by the calendar, apart from any chest.
            Assert.Equal(said['C'], client.Items(ItemContext.Currency)
                .Where(item => item.Quantity > 0 && item.Address != (int)Currency.DayVouchers)
                    .Select(item => $"{item.Address}:{item.Quantity}").Order());
            Assert.Equal(said['E'], client.Items(ItemContext.Inventory).Select(item => $"{item.Address}").Order());
            // The one more is the champion that a new player starts with.
            Assert.Equal(said['H'].Count + 1, client.Db.Champion.Count);
            Assert.True(said['E'].Count >= leastGear && said['H'].Count >= leastChampions);
        }
    }

    [Fact]
    public void TalentsGrowFromTheirRootsToTheLimitAndAResetRefundsExactlyTheirPrice()
    {
        var client = Join();
        client.Prepare(save =>
        {
            save.Give(Currency.TalentShards, 1000);
            // The first reset costs 1425. The 2849 left over is one short of twice that, which is
            // what makes the second reset fail below.
            save.Give(Currency.Rubies, 1425 + 2849);
        });
        var talents = client.Db.TalentDataEntry.Iter().ToList();
        // With nothing learned yet, a talent that requires others must be refused.
        client.AssertRefused(
            new Reducer.LearnTalents([new(talents.First(talent => talent.RequiredTalents.Count > 0).Address, 0)]));

        var learnAll = new Reducer.LearnTalents([.. talents.Select(talent => new LearnTalentData(talent.Address, 0))]);
        // One pass does not reach the limit of every talent, so the same batch is sent until
        // nothing in it can be learned.
        while (client.Try(learnAll))
        {
        }

        Assert.Equal(41, client.Db.Talent.Count);
        // The lower bound counts 7, 9, 13 and 12 talents, together 41, at 1, 2, 3 and 4 shards,
        // which makes 112. The upper bound is 12 shards for each of the 41, or 492.
        Assert.InRange(1000 - client.Balance(Currency.TalentShards), 7 + 9 * 2 + 13 * 3 + 12 * 4, 41 * 12);
        client.Do(Reset());
        Assert.Equal(
            (1000, 2849, 0), (client.Balance(Currency.TalentShards), client.Balance(Currency.Rubies), client.Db.Talent.Count));

        client.Do(learnAll);
        client.AssertRefused(Reset());

        // Naming any one learned talent resets them all. This is a function because learning again
        // makes new rows, so the id has to be looked up at the time of each reset.
        Reducer Reset() => new Reducer.UnlearnTalents([new(client.Db.Talent.Iter().First().ServerId)]);
    }

    [Fact]
    public void APurchaseIsCheckedAgainWhenItIsCommittedAndChargedOnce()
    {
        var client = Join();
        client.Prepare(save => save.Give(Currency.Rubies, 15_000));
        // Both champion packs are checked while all 15,000 rubies are there, so both are promised.
        // Only one can be paid for.
        var (realMoney, first, second) = (Attempt("Small Pack"), Attempt("Small Champion Pack"), Attempt("Small Champion Pack"));
        Assert.Equal((false, true, true), (realMoney.PurchaseWillSucceed, first.PurchaseWillSucceed, second.PurchaseWillSucceed));

        // The first attempt takes 10,000 rubies, and its repeat takes nothing. The second then
        // finds only 5000 and is passed over, as is the real-money pack, without the batch being
        // refused.
        client.Do(new Reducer.FinalizeVirtualPurchase(
            [.. new[] { realMoney, first, first, second }.Select(attempt => new FinalizeVirtualPurchaseInfo(attempt.ServerId))]));
        Assert.Equal((5000, 500, 1),
            (client.Balance(Currency.Rubies), client.Balance(Currency.ChampionShards), client.Db.MarketPurchase.Count));

        PurchaseAttempt Attempt(string name)
        {
            var offer = client.Db.MarketListingData.MarketItemName.Filter(name).Single();
            client.Do(new Reducer.CanPurchase([new(client.Db.MarketListing.Address.Filter(offer.Address).Single().ServerId)]));
            // The check leaves its result in a table, and the highest id is the newest attempt.
            return client.Db.AttemptMarketPurchase.Iter().MaxBy(attempt => attempt.ServerId)!;
        }
    }

    [Theory]
    [InlineData(0.4, true, true, true)]
    [InlineData(0.6, false, true, true)]
    [InlineData(5, false, false, true)]
    [InlineData(30, false, false, false)]
    public void TimedQuestsRenewAtMidnightOnMondayAndOnTheFirst(double daysLater, params bool[] stillComplete)
    {
        // These renew daily, weekly and monthly, in the order of the flags. The rows place
        // midnight between 0.4 and 0.6 days ahead, Monday before day 5 and the first of the month
        // before day 30.
        string[] quests = ["Boss Hunter", "Boss Crusher", "Boss Destroyer"];
        var client = Join();
        client.Prepare(save => Array.ForEach(quests, save.CompleteQuest));
        Now = Now.AddDays(daysLater);
        client.Do(new Reducer.CheckRefresh());
        Assert.Equal(stillComplete, quests.Select(name => client.Quest(name)!.QuestCompleted));
    }

    [Fact]
    public void PassDaysOpenByCalendarVoucherAndTierAndSeasonsStartOver()
    {
        var client = Join();
        // Rows are replaced when they change, so the pass and its days are read anew at each use.
        var pass = () => client.Db.BattlePass.Iter().Single();
        var day = (int index) => client.Db.BattlePassClaim.Iter().Single(claim => claim.Index == index);
        var launch = pass().Address;
        client.AssertRefused(new Reducer.HandleClaimpass([new(day(2).ServerId)]));
        client.Do(new Reducer.HandleClaimpass([new(day(1).ServerId)]));
        client.AssertRefused(new Reducer.HandleVoucherUnlock([new(pass().ServerId)]));
        Assert.Equal(100, client.Balance(Currency.EquipmentShards));

        Now = Now.AddDays(13);
        client.Do(new Reducer.HandleVoucherUnlock([new(pass().ServerId)]));
        // State 2 is claimed, 1 open and 0 closed. Thirteen days on is day 14, so day 15 is open
        // by the voucher and 16 is still closed. Day 13 waits for a tier, although its date has
        // passed.
        Assert.Equal([2, 1, 0, 1, 0], new[] { 1, 12, 13, 15, 16 }.Select(index => day(index).ClaimState));
        client.Prepare(save => save.Give(Currency.TierUnlockers, 1));
        // One unlocker raises the pass by one tier, even when the batch asks twice.
        client.Do(new Reducer.HandleTierUpdate([new(pass().ServerId), new(pass().ServerId)]));
        Assert.Equal((1, 1), (pass().CurrentTier, day(13).ClaimState));

        // With the 13 days already passed this makes 168 since the start: one season of 84 days
        // and three of 28. On that day the launch pass opens again, with its tier and claims
        // cleared and 84 days to run.
        Now = Now.AddDays(84 + 3 * 28 - 13);
        client.Do(new Reducer.Ping());
        Assert.Equal((launch, 0, 1, 0), (pass().Address, pass().CurrentTier, day(1).ClaimState, day(2).ClaimState));
        Assert.Equal(new DateTimeOffset(Now.Date.AddDays(84), TimeSpan.Zero).ToUnixTimeSeconds(),
            client.Db.BattlePassEntry.Address.Find(launch)!.UnixEndDate);
    }

    /// <summary>
    /// Values everything at what it can be turned back into, with shards at the store's best price. If no step raises that
    /// total, no loop of steps can.
    /// </summary>
    [Fact]
    public void NoStepOfBuyingCraftingFusingDisenchantingOrResettingAddsValue()
    {
        var client = Join();
        // A fixed seed makes the same choices on each run, so a failing step can be found again.
        var dice = new Random(3);
        client.Prepare(save =>
        {
            save.Give(Currency.Rubies, 3_000_000);
            save.Give(Currency.TalentShards, 30);
            for (var quality = ItemQuality.Common; quality <= ItemQuality.Ultimate; quality++)
                save.GiveGear(ItemSlot.Boots, quality, 9);
        });
        var onSale = client.Db.MarketListing.Iter()
            .Where(listing => client.Db.MarketListingData.Address.Find(listing.Address)!.IsVirtual).ToList();
        var root = client.Db.TalentDataEntry.Iter().First(talent => talent.RequiredTalents.Count == 0).Address;
        // Shards for a piece by quality, from Common up. Each is three times the one before, so
        // fusing three pieces keeps their value: 3 * 450 = 1350.
        int[] shardsFor = [50, 150, 450, 1350, 4050];

        for (var step = 0; step < 1500; step++)
        {
            var (before, spare) = (Worth(), client.Items(ItemContext.Inventory));
            // The index may be one past the end, which gives a blank Item. That keeps an empty
            // inventory from throwing and also tries calls on a piece that is not held.
            var piece = spare.ElementAtOrDefault(dice.Next(spare.Count + 1)) ?? new Item();
            var attempt = client.Db.AttemptMarketPurchase.Iter().FirstOrDefault()?.ServerId ?? 0;
            // Refused steps are welcome here, since they must not add value either. The numbers 9
            // to 11 fall through to crafting gear, the step that supplies the others.
            client.Try(dice.Next(12) switch
            {
                0 => new Reducer.CanPurchase([new(onSale[dice.Next(onSale.Count)].ServerId)]),
                1 => new Reducer.FinalizeVirtualPurchase([new(attempt)]),
                2 or 3 => new Reducer.DisenchantItem([new(piece.ServerId)]),
                4 or 5 => new Reducer.CraftItem(
                    [new([.. spare.Where(item => item.Address == piece.Address).Take(3).Select(item => item.ServerId)])]),
                6 => new Reducer.LearnTalents([new(root, 0)]),
                7 => new Reducer.UnlearnTalents([new(client.Db.Talent.Iter().FirstOrDefault()?.ServerId ?? 0)]),
                8 => new Reducer.CreateChampion([new()]),
                _ => new Reducer.CreateItem([new()]),
            });
            Assert.True(Worth() <= before);
            // Talent shards are not part of Worth, so they have a bound of their own: resets may
            // never return more than the 30 given.
            Assert.InRange(client.Balance(Currency.TalentShards), 0, 30);
        }

        long Worth() => client.Balance(Currency.Rubies)
            + 15L * (client.Balance(Currency.ChampionShards) + client.Balance(Currency.EquipmentShards)
            + client.Items(ItemContext.Inventory)
                .Sum(item => shardsFor[(int)client.Db.ItemDataEntry.Address.Find(item.Address)!.ItemQuality]));
    }

    [Theory]
    [InlineData(1, 3_000, 0)]
    [InlineData(10, 30_000, 0)]
    [InlineData(101, 300_000, 3)]
    public void BoardPrizesArePaidAsFarAsTheFieldGoes(int field, int rubies, int legendaryChests)
    {
        const string Fields = "Fields of Despair";
        var first = Join();
        first.Prepare(save => save.SubmitScore(Fields, 1000, 20));
        // The others score 2 up to 101 at most, well below 1000, so the first client holds rank 1
        // whatever the size of the field.
        for (var rank = 2; rank <= field; rank++)
            Join().Prepare(save => save.SubmitScore(Fields, rank, 1));

        Now = Now.AddDays(6);
        first.Do(new Reducer.Ping());
        // Read after the board has closed but before the mail is opened, so the difference is the
        // prize alone. The space after the 1 in the subject keeps ranks such as 10 out.
        var before = first.Balance(Currency.Rubies);
        var prize = first.Db.Mail.Iter().Single(mail => mail.Subject.StartsWith("Rank 1 "));
        first.Do(new Reducer.ProcessMail([new(prize.ServerId, 0)]));
        Assert.Equal((rubies, legendaryChests), (first.Balance(Currency.Rubies) - before,
            first.Items(ItemContext.Inventory).Count(item => item.Address == 559328379)));
    }

    /// <summary>
    /// The first season runs 84 days and the second 28; then the cycle starts over.
    /// </summary>
    [Theory]
    [InlineData(27)]
    [InlineData(84 + 27)]
    [InlineData(2 * 112 + 84 + 27)]
    public void ClaimingASeasonsDaysPaysTheTierUnlockersForAllOfIt(int day)
    {
        var client = Join();
        Now = Now.AddDays(day);
        client.Do(new Reducer.Ping());
        // Only vouchers are given, so the unlockers for all four tiers must come from the days
        // claimed. The longest case, 335 days, is one day short of two rounds of 168, and so the
        // last day of a season.
        client.Prepare(save => save.Give(Currency.DayVouchers, 28));
        ClaimEveryDay(client);

        var reached = client.Db.BattlePassClaim.Iter().Count(claim => claim.ClaimState == 2);
        Assert.Equal((4, 28), (client.Db.BattlePass.Iter().Single().CurrentTier, reached));
    }

    [Fact]
    public void DayVouchersAreNotPaidBeyondTheDaysLeftToClaim()
    {
        var client = Join();
        Now = Now.AddDays(27);
        client.Do(new Reducer.Ping());
        client.Prepare(save => save.Give(Currency.DayVouchers, 28));
        ClaimEveryDay(client);
        var held = client.Balance(Currency.DayVouchers);
        var unclaimed = client.Db.BattlePassClaim.Iter().Count(claim => claim.ClaimState != 2);
        // A voucher is held for every day still unclaimed.
        Assert.True(held >= unclaimed);

        // The long tail of the first season pays none; the next season's first day pays one again.
        for (var day = 28; day < 84; day += 7)
        {
            Now = Now.AddDays(7);
            client.Do(new Reducer.Ping());
        }

        Assert.Equal(held, client.Balance(Currency.DayVouchers));
        // The loop ran eight weeks, from day 27 to day 83, so this adds the one day that starts
        // the next season.
        Now = Now.AddDays(84 - 27 - 56);
        client.Do(new Reducer.Ping());
        Assert.Equal(held + 1, client.Balance(Currency.DayVouchers));
    }

    /// <summary>
    /// Claims until a round finds nothing open. Claimed days can pay unlockers that open further
    /// days, so these are spent at the start of each round, up to tier 4.
    /// </summary>
    static void ClaimEveryDay(TestClient client)
    {
        var pass = () => client.Db.BattlePass.Iter().Single();
        for (var claimed = true; claimed;)
        {
            while (client.Balance(Currency.TierUnlockers) > 0 && pass().CurrentTier < 4)
                client.Do(new Reducer.HandleTierUpdate([new(pass().ServerId)]));
            // Copied to a list first, because each claim changes the table being read.
            var open = client.Db.BattlePassClaim.Iter().Where(claim => claim.Claimable).ToList();
            open.ForEach(claim => client.Do(new Reducer.HandleClaimpass([new(claim.ServerId)])));
            claimed = open.Count > 0;
        }
    }
}
