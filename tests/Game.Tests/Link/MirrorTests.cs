/*
 * Checks the client's mirror, which keeps a wrapper around each server row and tells listeners of
 * changes. Some tests let the real server make the change and must run the game before its effect
 * arrives. Others hand a row straight to SpacetimeCallbacks, which acts at once and leaves the
 * server's own tables as they were, so such rows can have ids and values that the server never
 * wrote. Most listeners write short texts into a list, which shows both the order of announcements
 * and how often each was made.
 */
using Gloamreach.Database;
using Gloamreach.Game.App;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.Game.Run.Loot;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Link;

public class MirrorTests
{
    [Fact]
    public void ARowChangeReachesStatListenersFirstAndAManagerBeforeListenersOfTheRow() => Play.InMenu(game =>
    {
        var heard = new List<string>();
        var champion = SpacetimeMirror.Roster.FindByIndex(0);
        // The row's listener joins before the roster's, yet the roster must be told first: the
        // order comes from the mirror and not from the order of joining. The same holds for the
        // sheet and the single statistic below.
        champion.JoinUpdateListener(item => heard.Add($"row {item.Data.Level}"));
        SpacetimeMirror.Roster.JoinUpdateListener(item => heard.Add($"roster {item.Data.Level}"));
        champion.Stats!.JoinUpdateListener(_ => heard.Add("sheet"));
        champion.Stats.RegisterStatListener(PlayerStatistic.BaseMaxHealth, _ => heard.Add("health"));
        // A level doesn't change this statistic, so its listener must stay silent; "magnet" is
        // missing from the expected lines for that reason.
        champion.Stats.RegisterStatListener(PlayerStatistic.Magnet, _ => heard.Add("magnet"));
        // Levelling has a price, so both currencies are supplied generously before the level is
        // asked for.
        game.Save.Give(Currency.Rubies, 1_000_000);
        game.Save.Give(Currency.ChampionShards, 1_000_000);

        SpacetimeMirror.SetChampionLevel(champion.ServerId, 10);
        game.Run(0.3f);

        // The level lines and the statistic lines are compared as two lists, each in its own
        // order.
        Assert.Equal(["roster 10", "row 10"], heard.Where(line => line.EndsWith("10")));
        Assert.Equal(["health", "sheet"], heard.Where(line => !line.EndsWith("10")));
    });

    [Fact]
    public void AListenerThatThrowsStopsTheAnnouncementAndItsErrorReachesTheAnnouncer() => Play.InMenu(game =>
    {
        var champion = SpacetimeMirror.Roster.FindByIndex(0);
        var heard = 0;
        champion.JoinUpdateListener(_ => throw new InvalidOperationException("A listener failed."));
        // Joined after the one that throws, so a count of 0 shows that the announcement ended
        // there.
        champion.JoinUpdateListener(_ => heard++);

        // Dispatched by hand, so that the exception comes out of this very call and can be caught
        // here. The record copy with level 2 plays the new row.
        var error = Assert.Throws<InvalidOperationException>(
            () => SpacetimeCallbacks.DispatchUpdate(champion.ServerId, champion.Data, champion.Data with { Level = 2 }));
        Assert.Equal(("A listener failed.", 0), (error.Message, heard));
    });

    [Fact]
    public void AFragmentRefusesTheHandlersOfAnotherItemType() => Play.InMenu(game =>
    {
        // Held by its interface, through which handlers of another item type can be offered
        // without the compiler objecting.
        IServerObject champion = SpacetimeMirror.Roster.FindByIndex(0);
        Action<StItem> handler = _ => { };

        var error = Assert.Throws<InvalidOperationException>(() => champion.InitializeListener(handler, handler, handler));
        Assert.Equal(
            $"Listener type mismatch. Expected {typeof(StChampion).FullName}, got {typeof(StItem).FullName}", error.Message);
        // Taking handlers off checks the type just as putting them on does.
        Assert.Throws<InvalidOperationException>(() => champion.DeinitializeListener(handler, handler, handler));
    });

    [Fact]
    public void FindWarnsOfUnknownChampionsAndOfTablesItCannotSearchAndNeverHandsBackARow() => Play.InMenu(game =>
    {
        var warnings = new List<string>();
        // Each log line is looked at, but only warnings are kept.
        Log.Written += line => warnings.AddRange(line.Level == LogLevel.Warning ? [line.Text] : []);
        var champion = SpacetimeMirror.Roster.FindByIndex(0);

        // Looking up by id and by row must both lead to the one wrapper that the roster holds, not
        // to an equal copy.
        Assert.Same(champion, SpacetimeMirror.Find<StChampion>(champion.ServerId));
        Assert.Same(champion, SpacetimeMirror.Find<StChampion, Champion>(champion.Data));
        // Asking for the row type instead of its wrapper gives null, even though the id exists,
        // and does so without a warning, as does an unknown item.
        Assert.Null(SpacetimeMirror.Find<Champion>(champion.ServerId));
        Assert.Null(SpacetimeMirror.Find<StItem>(987_654));
        Assert.Empty(warnings);

        // Two different failures, both null with a warning: a champion whose id is unknown, and a
        // wrapper type that has no resolver at all.
        Assert.Null(SpacetimeMirror.Find<StChampion>(987_654));
        Assert.Null(SpacetimeMirror.Find<StAttack>(1));
        Assert.Collection(warnings,
            line => Assert.StartsWith("StChampion with ID 987654 : No Champion found for ID 987654\n ", line),
            line => Assert.Equal("No resolver registered for type StAttack", line));
        // Unlike Find, which warns and returns null, asking for the id of an unsupported type
        // throws.
        var error = Assert.Throws<InvalidOperationException>(() => SpacetimeMirror.GetServerId(new AnimationShare(1, 1, "", 0)));
        Assert.Equal("No ServerId resolver for type AnimationShare", error.Message);
    });

    [Fact]
    public void ReplayingAnArenaIsAnnouncedOnceAndItsEnemiesAreValidatedAfresh() => Play.InMenu(game =>
    {
        var arena = CampaignUtils.GetDefault(GameMode.Survivor)!;
        var mob = SpacetimeQuery.All<EnemyDataEntry>().First(enemy => !enemy.IsBoss && !enemy.IsElite);
        var table = SpacetimeMirror.Bestiary.myTable!;
        var heard = new List<string>();
        SpacetimeFactory.onEmbarkScene += instance => heard.Add($"{instance.ClientData == arena}");
        table.onEnemyInserted += value => heard.Add($"spawn {value.InstanceId}");

        for (var run = 0; run < 2; run++)
        {
            SpacetimeMirror.Embark(SpacetimeMirror.Gateway.MyInstance!, arena.Address, 0);
            game.Run(0.3f);
            // At the start of the second round this shows that enemy 7 of the first run is gone,
            // so the same id can be validated anew.
            Assert.Null(table.FindEnemy(7));
            // No frame runs between this request and the disembark, yet the spawn has to be heard
            // in both rounds.
            SpacetimeOps.Queue(new ValidationRequest(mob.Address, 7, arena.Address, 0, (int)GameMode.Survivor));
            SpacetimeMirror.Disembark();
            game.Run(0.3f);
        }

        // The first round gives "True" and "spawn 7", the second only "spawn 7", because the arena
        // is the same as before.
        Assert.Equal(["True", "spawn 7", "spawn 7"], heard);
    });

    // A test arena shares its index with a chapter, and a hosted server may well send it first.
    [Fact]
    public void TheClientAndTheServerAgreeOnWhichArenasAreOpen() => Play.FromBoot(game =>
    {
        // False sorts before true, so this key puts the test arenas ahead of the real ones.
        RewritingServer.Ordering<CampaignEntry, bool>(arena => !arena.IsTest);
        game.ToMenu();
        var arenas = CampaignUtils.AllArenasServer().Where(arena => !arena.IsTest).ToList();
        // Chapters are opened one at a time in index order, and after each step all the arenas are
        // compared, so that an arena opened too early on either side shows as well.
        foreach (var chapter in arenas.Where(arena => arena.GameMode == (int)GameMode.Survivor).OrderBy(arena => arena.Index))
        {
            game.Save.OpenArena(chapter.CampaignName);
            game.Run(0.1f);
            CampaignUtils.CheckAndFireNewArenaEvents();

            Assert.All(arenas,
                arena => Assert.Equal(game.Save.IsOpen(arena.CampaignName), CampaignUtils.IsArenaUnlocked(arena.Address)));
            // The first chapter is not announced as new. For a later one the pending index is
            // handed out once and then reads -1: chapter 2 gives 2, then -1.
            if (chapter.Index > 0)
                Assert.Equal(chapter.Index, CampaignUtils.ConsumePendingNewArena(GameMode.Survivor));
            Assert.Equal(-1, CampaignUtils.ConsumePendingNewArena(GameMode.Survivor));
        }
    });

    [Fact]
    public void EquippingOverAnOccupantReturnsItToTheBankInEitherOrderOfUpdates() => Play.InMenu(game =>
    {
        var (old, next) =
            (game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Common), game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Rare));
        game.Save.Equip(old);
        game.Run(0.3f);

        // Here the new piece is put on while the old one still sits in the slot. In the second
        // pair of moves the worn piece leaves first, so both orders of arrival are covered.
        Move(next, ItemContext.Equipped);
        Move(old, ItemContext.Inventory);
        AssertWorn(next, banked: old);
        Move(next, ItemContext.Inventory);
        Move(old, ItemContext.Equipped);
        AssertWorn(old, banked: next);
        // Deleting a worn piece must empty its slot.
        SpacetimeCallbacks.DispatchDelete(old, Row(old));
        Assert.Null(PlayerGearInventory.EquipedGear[(int)ItemSlot.Boots]);

        static Item Row(ulong id) => SpacetimeMirror.Inventory.Find(id)!.Data;

        // Takes the current row from the mirror and dispatches a copy that differs only in its
        // context, as an update from the server would.
        static void Move(ulong id, ItemContext to) =>
            SpacetimeCallbacks.DispatchUpdate(id, Row(id), Row(id) with { ItemContext = (int)to });

        // Single also checks that the bank holds nothing besides the piece taken off, so a piece
        // listed twice fails here.
        static void AssertWorn(ulong worn, ulong banked) => Assert.Equal(
            (worn, banked),
            (PlayerGearInventory.EquipedGear[(int)ItemSlot.Boots]!.ServerId, PlayerGearInventory.ItemBank.Single().ServerId));
    });

    [Fact]
    public void TheGearBankTakesNewRowsAsTheyAreAndMovesOnlyWhatItHolds() => Play.InMenu(game =>
    {
        var (boots, chest) = (game.Save.GiveGear(ItemSlot.Boots, ItemQuality.Common), game.Save.GiveChest(ItemQuality.Common));
        var pants = game.Save.GiveGear(ItemSlot.Pants, ItemQuality.Common);
        game.Run(0.3f);
        var changes = 0;
        PlayerGearInventory.OnInventoryUpdated += _ => changes++;
        bool InBank(ulong id) => PlayerGearInventory.ItemBank.Exists(entry => entry.serverId == id);
        static Item Row(ulong id) => SpacetimeMirror.Inventory.Find(id)!.Data;
        static void Update(ulong id, ItemContext to, int quantity = 1) =>
            SpacetimeCallbacks.DispatchUpdate(id, Row(id), Row(id) with { ItemContext = (int)to, Quantity = quantity });

        // A new row that already says Equipped still goes to the bank: only an update moves a
        // piece into a slot. Its insertion is the one change counted in this test.
        var worn = Row(boots) with { ServerId = 901, ItemContext = (int)ItemContext.Equipped };
        SpacetimeCallbacks.DispatchInsert(worn.ServerId, worn);
        Assert.Equal((true, 1), (InBank(worn.ServerId), changes));

        // Moved while nobody listened: it waits for the next rebuild.
        PlayerGearInventory.ItemBank.RemoveAll(entry => entry.serverId == pants);
        Update(pants, ItemContext.Equipped);
        // Only the quantity differs, so there is nothing to move.
        Update(boots, ItemContext.Inventory, quantity: 2);
        // The chest fits no gear slot, so marking it as equipped must leave it in the bank.
        Update(chest, ItemContext.Equipped);

        Assert.False(InBank(pants));
        Assert.True(InBank(chest));
        Assert.All(PlayerGearInventory.EquipedGear, Assert.Null);
        // Still the one change from the insertion: none of the three updates was announced.
        Assert.Equal(1, changes);
    });

    // Rows the server never wrote: a burn of one that is not there changes nothing.
    [Fact]
    public void CombatLogRowsAreBurnedOnceEachAndForeignMessagesAndDeletedMailAreIgnored() => Play.InMenu(game =>
    {
        // The same attack is inserted twice but may be burned only once. The hurt row with the
        // same id 1 shows that the tables are tracked apart, as it gets a burn of its own.
        SpacetimeCallbacks.DispatchInsert(1, new Attack { ServerId = 1 });
        SpacetimeCallbacks.DispatchInsert(1, new Attack { ServerId = 1 });
        SpacetimeCallbacks.DispatchInsert(1, new Hurt { ServerId = 1 });
        // This message doesn't carry the player's identity, so the mirror must not take it in.
        SpacetimeCallbacks.DispatchInsert(900, new ClientMessage { ServerId = 900 });
        var sent = CallLog.Start();
        // Burning happens as the game runs and not on insertion, so time has to pass before the
        // calls can be compared.
        game.Run(6);

        Assert.Equal([new Reducer.BurnAttacks([new(1)]), new Reducer.BurnDamages([new(1)])], sent.Select(call => call.Reducer));
        Assert.Null(SpacetimeMirror.Message.Find(900));

        var mail = SpacetimeMirror.Mailbox.GetAllMail().Single().Data;
        SpacetimeCallbacks.DispatchUpdate(mail.ServerId, mail, mail with { IsDeleted = true });
        // The only mail is now marked as deleted, so nothing unread may be left.
        Assert.False(SpacetimeMirror.Mailbox.HasUnread());
    });

    [Fact]
    public void EachReportedAttackHitAndHealComesBackAsALogRowThatIsHeardOnceAndBurnedOnTheServer() => Play.InMenu(game =>
    {
        var me = SpacetimeMirror.Entities.MyEntity!.ServerId;
        var heard = new List<string>();
        SpacetimeMirror.AttackLog.JoinInsertListener(row => heard.Add($"attack {row.Data.EntityId} {row.Data.AttackInfo}"));
        SpacetimeMirror.DamageLog.JoinInsertListener(row => heard.Add($"hit {row.Data.DefenderEntityId} {row.Data.Damage}"));
        SpacetimeMirror.HealingLog.JoinInsertListener(row => heard.Add($"heal {row.Data.HealedEntityId} {row.Data.Healing}"));
        SpacetimeMirror.AttackLog.JoinDeleteListener(_ => heard.Add("attack burned"));
        SpacetimeMirror.DamageLog.JoinDeleteListener(_ => heard.Add("hit burned"));
        SpacetimeMirror.HealingLog.JoinDeleteListener(_ => heard.Add("heal burned"));

        SpacetimeMirror.AutoAttacked(me, "toDash");
        SpacetimeMirror.Damage(0, me, 3);
        SpacetimeMirror.Heal(me, me, 2);
        // Long enough for the whole round trip: the report goes out, the row comes back and is
        // heard, and its burn is answered by a deletion.
        game.Run(2);

        string[] each = [$"attack {me} toDash", $"hit {me} 3", $"heal {me} 2", "attack burned", "hit burned", "heal burned"];
        // Both sides are sorted, since the order among the three logs doesn't matter here; a line
        // heard twice would still fail.
        Assert.Equal(each.Order(), heard.Order());
        // An entity that has had hits is still found after they are burned, with an empty list,
        // whereas one that was never logged is not found at all.
        Assert.True(SpacetimeMirror.DamageLog.TryFind(me, out var hits));
        Assert.Empty(hits);
        Assert.False(SpacetimeMirror.AttackLog.TryFind(me + 1, out _));
        Assert.Empty(game.Save.Rows<Attack>().Concat<object>(game.Save.Rows<Hurt>()).Concat(game.Save.Rows<Heal>()));
    });

    [Fact]
    public void AKnownItemCardOrListingInsertedAgainGetsAFreshWrapperAndASecondInsert() => Play.InMenu(game =>
    {
        var item = SpacetimeMirror.Inventory.Items.First();
        var card = new Card { ServerId = 900, Owner = SpacetimeService.LocalIdentity, Address = 1 };
        // Inserted before the listeners join, so the card is already known and its first insertion
        // is not heard.
        SpacetimeCallbacks.DispatchInsert(card.ServerId, card);
        var listing = SpacetimeMirror.MarketPlace.Find(SpacetimeQuery.All<MarketListing>().First().ServerId)!;
        var heard = new List<string>();
        SpacetimeMirror.Inventory.JoinInsertListener(_ => heard.Add("item"));
        SpacetimeMirror.Deck.JoinInsertListener(_ => heard.Add("card"));
        SpacetimeMirror.MarketPlace.JoinInsertListener(_ => heard.Add("listing"));
        // The old wrappers are kept here because the mirror's lookups give new ones after the next
        // insertions.
        var (oldItem, oldCard) = (item, SpacetimeMirror.Deck.FindCard(card.ServerId));

        // An empty "with" makes an equal but separate row, so the second insertion brings a new
        // object with nothing changed in it.
        SpacetimeCallbacks.DispatchInsert(item.ServerId, item.Data with { });
        SpacetimeCallbacks.DispatchInsert(card.ServerId, card with { });
        SpacetimeCallbacks.DispatchInsert(listing.ServerId, listing.Data with { });

        Assert.Equal(["item", "card", "listing"], heard);
        Assert.NotSame(oldItem, SpacetimeMirror.Inventory.Find(item.ServerId));
        Assert.NotSame(oldCard, SpacetimeMirror.Deck.FindCard(card.ServerId));
        Assert.NotSame(listing, SpacetimeMirror.MarketPlace.Find(listing.ServerId));
    });

    [Fact]
    public void AChampionChangeIsToldOnceAcrossBindsAndTheCurrentInstanceOutlivesTheOwnEntityRow() => Play.InMenu(game =>
    {
        var mine = SpacetimeMirror.Gateway.CurrentInstance!;
        var told = new List<string>();
        InstanceChangeService.OnEntityInstanceChanged += (_, _, next) => told.Add($"moved {next?.ServerId ?? 0}");
        InstanceChangeService.OnEntityChampionChanged += (_, _, _) => told.Add("champion");
        void Move(ulong to)
        {
            // Looked up on each call, because binding the mirror anew may replace the wrapper.
            var me = SpacetimeMirror.Entities.MyEntity!;
            SpacetimeCallbacks.DispatchUpdate(me.ServerId, me.Data, me.Data with { InstanceId = to });
        }

        // No instance has the id 77 or 78, so the service has none to name and the listener writes
        // 0.
        Move(77);
        SpacetimeMirror.Unbind();
        SpacetimeMirror.TryInitialize();
        Move(78);
        Move(mine.ServerId);
        // The champion is told once although the mirror is unbound and bound again between the
        // moves, while each of the three moves is told.
        Assert.Equal(["moved 0", "champion", "moved 0", $"moved {mine.ServerId}"], told);

        var own = SpacetimeMirror.Entities.MyEntity!;
        SpacetimeCallbacks.DispatchDelete(own.ServerId, own.Data);
        Assert.Null(SpacetimeMirror.Entities.MyEntity);
        // The own entity is gone, but the current instance stays and is the very wrapper that the
        // gateway holds.
        Assert.Same(SpacetimeMirror.Gateway.FindInstance(mine.ServerId), SpacetimeMirror.Gateway.CurrentInstance);
    });

    [Fact]
    public void AnInstanceLeftForNoCampaignKeepsTheLastCampaignsBlueprintButNotItsAsset() => Play.InMenu(game =>
    {
        var arena = CampaignUtils.GetDefault(GameMode.Survivor)!;
        var instance = SpacetimeMirror.Gateway.MyInstance!;
        var row = instance.Data;
        SpacetimeCallbacks.DispatchUpdate(row.ServerId, row, row with { InstanceAddresser = arena.Address });
        Assert.Equal((arena.Address, arena), (instance.Blueprint?.Address, instance.ClientData));

        // Read again because the update above replaced the row; the old one would still carry the
        // previous address.
        row = instance.Data;
        // Address 0 stands for no campaign. The blueprint has to keep the arena's address, and of
        // ClientData it is only asked that it isn't null.
        SpacetimeCallbacks.DispatchUpdate(row.ServerId, row, row with { InstanceAddresser = 0 });
        Assert.Equal(arena.Address, instance.Blueprint?.Address);
        Assert.NotNull(instance.ClientData);
    });

    // A mirror keeps the wrapper it last found: one that left its table must not be found again.
    [Fact]
    public void ARowFoundJustBeforeItIsDeletedIsNotFoundAfterAndItsIdComesBackAsANewWrapper() => Play.InMenu(game =>
    {
        var row = new Entity { ServerId = 900 };
        SpacetimeCallbacks.DispatchInsert(row.ServerId, row);
        // Looked up twice on purpose: the mirror now remembers this wrapper as its last find,
        // which is the state the deletion has to clear.
        var found = SpacetimeMirror.Entities.Find(row.ServerId);
        Assert.NotNull(found);
        Assert.Same(found, SpacetimeMirror.Entities.Find(row.ServerId));

        SpacetimeCallbacks.DispatchDelete(row.ServerId, row);
        Assert.Null(SpacetimeMirror.Entities.Find(row.ServerId));
        // Both ways of looking up are tried, so that neither can answer from what was remembered.
        Assert.False(SpacetimeMirror.Entities.TryGet(row.ServerId, out _));

        SpacetimeCallbacks.DispatchInsert(row.ServerId, row with { });
        // The id is the same, but holders of the old wrapper must not see it come back to life as
        // the new row's.
        Assert.NotSame(found, SpacetimeMirror.Entities.Find(row.ServerId));
    });

    // Each after the first is read into the row, the wrapper and the listeners of one that went.
    [Fact]
    public void LootMessagesPastTheKeptOnesAreHeardOnceEachWithTheirOwnText() => Play.InMenu(game =>
    {
        // Past the 64 that the server keeps, each message is read into a row that an older one left, and must carry its own text.
        const int Kept = 64, Told = Kept + 6;
        var heard = new List<int>();
        void Hear(LootMessage loot) => heard.Add(loot.amount);
        // Hear is a named function so that the same handler can be taken off again in the finally
        // block, even if a run fails; otherwise it would go on listening after this test.
        ToastListeners.OnQuestClaimed += Hear;
        try
        {
            for (var amount = 1; amount <= Told; amount++)
            {
                // The amount serves as the message's number, so a text left over from an earlier
                // message would show as a wrong amount.
                game.Save.Tell(MessageType.Loot, $"QuestName:Test,ItemId:1,ItemAddress:{LootSpawner.Ruby},Amount:{amount}");
                // Each message gets its own run, so it is taken in before the next is told.
                game.Run(2);
            }
        }
        finally
        {
            ToastListeners.OnQuestClaimed -= Hear;
        }

        Assert.Equal(Enumerable.Range(1, Told), heard);
        // With 70 told and 64 kept, the amounts 7 to 70 must remain.
        var kept = Enumerable.Range(Told - Kept + 1, Kept);
        Assert.Equal(kept, SpacetimeMirror.Message.All.Select(m => new LootMessage(m.Data.PayloadJson).amount).Order());
    });

    [Fact]
    public void MessagesUpToTheKeptCountAreReadIntoRowsMadeReadyAsTheClientEntered() => Play.InMenu(game =>
    {
        // Until the server keeps its 64, a message deletes none, so the row it is read into must have been made at the start.
        var ready = new List<ClientMessage>();
        // Empties the store of spare rows to see which ones were made, and remembers each of them
        // for the comparison by reference below.
        while (RetiredRows<ClientMessage>.TryTake(out var row))
            ready.Add(row);
        // Messages already held have taken their share: with 64 kept and one message present, 63
        // spare rows are expected.
        Assert.Equal(ClientMessage.MostKept - SpacetimeMirror.Message.All.Count, ready.Count);
        // Puts the rows back, last taken first; without them the messages told below could not be
        // read into rows made at the start.
        for (var i = ready.Count - 1; i >= 0; i--)
            RetiredRows<ClientMessage>.Retire(ready[i]);

        for (var amount = 1; amount <= ready.Count; amount++)
        {
            game.Save.Tell(MessageType.Loot, $"QuestName:Test,ItemId:1,ItemAddress:{LootSpawner.Ruby},Amount:{amount}");
            game.Run(2);
        }

        // Messages that were there before this test are left out by their text.
        var told = SpacetimeMirror.Message.All.Where(message => message.Data.PayloadJson.StartsWith("QuestName:Test")).ToList();
        Assert.Equal(ready.Count, told.Count);
        // Compares by reference, since equal contents would not show that the message was read
        // into one of the rows made ready.
        Assert.All(told, message => Assert.Contains(message.Data, ready, ReferenceEqualityComparer.Instance));
        Assert.Equal(
            Enumerable.Range(1, ready.Count), told.Select(message => new LootMessage(message.Data.PayloadJson).amount).Order());
    });

    [Fact]
    public void ATalentWhoseContentIsMissingFindsItOnceItIsThere() => Play.InMenu(_ =>
    {
        const int Address = 424242;
        using var talent = new StTalent().Bind(new Talent(77, Address, SpacetimeService.LocalIdentity, 0));
        // Nothing has this address yet. The miss must not be remembered, because the same wrapper
        // has to find the content once it is added.
        Assert.Null(talent.ClientData);

        SpacetimeCollection.Add(new TalentInfo { Address = Address });
        Assert.Equal(Address, talent.ClientData?.Address);
    });

    [Fact]
    public void TheProjectionAndTheServerAgreeOnEveryStatOfEveryChampion() => Play.InMenu(game =>
    {
        // A fixed seed, so that a mismatch can be repeated with the same champions, gear and
        // talents.
        var random = new Random(1);
        game.Save.Give(Currency.TalentShards, 1_000_000);
        for (var round = 0; round < 8; round++)
        {
            // Each champion still in use is given with a random quality and a level from 1 to 50,
            // as the upper bound of Next is excluded.
            foreach (var champion in SpacetimeQuery.Where<ChampionDataEntry>(entry => !entry.Defunct))
                game.Save.GiveChampion(champion.CharacterName, (ItemQuality)random.Next(5), level: random.Next(1, 51));
            // The slots are drawn at random, so a later piece may take the place of an earlier
            // one, also across rounds.
            for (var piece = 0; piece < 3; piece++)
                game.Save.Equip(game.Save.GiveGear((ItemSlot)random.Next(6), (ItemQuality)random.Next(5)));
            // Besides learning talents, the runs inside LearnOneOf bring the round's champions and
            // gear to the client before the comparison.
            for (var talent = 0; talent < 5; talent++)
                LearnOneOf(game, random);

            // One side is the stat sheet that came from the server, the other is worked out on the
            // client from the champion, and the values are compared one by one in order. Whoever
            // changes a stat rule on one side has to change the other too.
            Assert.All(SpacetimeMirror.Roster.Champions, champion => Assert.Equal(
                champion.Stats!.Data.Stats.Select(stat => stat.CurrentValue),
                SpacetimeEcho.Stitch<ChampionEcho>(champion.Data.Address).Project(champion).Compose(0).Expose()
                    .Select(stat => stat.value)));
        }

        // Eight rounds of five talents make 40, so this fails if any pick was refused or was
        // already known.
        Assert.Equal(40, SpacetimeMirror.Sheet.GetTalentsOnPage(0).Count);
    });

    /// <summary>
    /// Learns one random talent from those open on page 0 and waits until it has arrived, so that
    /// the next pick counts it as known and can build on it.
    /// </summary>
    static void LearnOneOf(Playthrough game, Random random)
    {
        // Open means still in use, not yet known, and either without requirements or with at least
        // one required talent known; the others need not be.
        var open = SpacetimeQuery.Where<TalentDataEntry>(talent =>
            !talent.Defunct && !Knows(talent.Address)
                && (talent.RequiredTalents is [] || talent.RequiredTalents.Exists(Knows))).ToList();
        // The index requires at least one open talent: if none were left, it would throw here.
        SpacetimeMirror.LearnTalent(0, open[random.Next(open.Count)].Address);
        game.Run(0.3f);

        static bool Knows(int address) => SpacetimeMirror.Sheet.TryFindTalent(0, address, out _);
    }
}
