using Gloamreach.Game.Mirror;
using Gloamreach.Game.Server;
using Gloamreach.LocalServer;
using Gloamreach.LocalServer.Module;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Career;

/// <summary>
/// Claims and spends between runs as a sensible player would, through the same calls as the menus make: mail, quests and
/// the pass first, then chests, then talents, gear and champions, and every ruby left on the champion who plays, or on
/// shards at the store once that champion is at its cap.
/// </summary>
sealed class Spender(Playthrough game, Ledger ledger)
{
    Dictionary<int, ItemDataEntry>? items;

    PlayerSave Save => game.Save;

    /// <summary>Says whether the kit of the champion who plays got better.</summary>
    public bool Shop(int week, string champion)
    {
        ledger.Book(week, "boards", () => ClaimMail(boards: true));
        ledger.Book(week, "mail", () => ClaimMail(boards: false));
        ledger.Book(week, "quests", ClaimQuests);
        ledger.Book(week, "pass", ClaimPass);
        ledger.Book(week, "chests", OpenChests);

        var before = Kit(champion);
        LearnTalents();
        CraftAndFuseGear();
        CraftAndFuseChampions(champion);
        WearBest();
        LevelUp(champion);
        var bought = false;
        ledger.Book(week, "store", () => bought = BuyShards(champion));
        if (bought)
        {
            CraftAndFuseGear();
            CraftAndFuseChampions(champion);
            WearBest();
            LevelUp(champion);
        }

        return !Kit(champion).SequenceEqual(before);
    }

    /// <summary>The played champion's quality and level, the qualities worn, and the talents known.</summary>
    public int[] Kit(string champion)
    {
        var best = Best(champion);
        return
        [
            best?.Quality ?? 0, best?.Level ?? 0, Save.Rows<Talent>().Count,
            .. Save.Rows<Item>().Where(item => item.ItemContext == (int)ItemContext.Equipped)
                .Select(item => (int)Definition(item).ItemQuality).Order(),
        ];
    }

    int Kind(string champion) => Save.Rows<ChampionDataEntry>().First(each => each.CharacterName == champion).Address;

    public Champion? Best(string champion)
    {
        var kind = Kind(champion);
        return Save.Rows<Champion>().Where(each => each.Address == kind && each.Context == (int)ChampionContext.Inventory)
            .MaxBy(each => (each.Quality, each.Level));
    }

    void ClaimMail(bool boards)
    {
        foreach (var mail in Save.Rows<Mail>().Where(mail => mail is { IsDeleted: false, HasClaimableAttachments: true }
                     && mail.Subject.StartsWith("Rank ", StringComparison.Ordinal) == boards))
            Send(() => SpacetimeMirror.HandleMail(mail.ServerId, SpacetimeMirror.MailBehaviour.ClaimAttached));
    }

    void ClaimQuests()
    {
        foreach (var quest in Save.Rows<Quest>().Where(quest => quest is { QuestCompleted: true, QuestClaimed: false }))
            Send(() => SpacetimeMirror.ClaimQuest(quest.ServerId));
    }

    void ClaimPass()
    {
        if (Save.Rows<Battlepass>().FirstOrDefault() is not { } pass)
            return;
        for (var tiers = Save.Balance(Currency.TierUnlockers); tiers > 0 && pass.CurrentTier < 4; tiers--)
        {
            Send(() => SpacetimeMirror.UpgradeTier(pass.ServerId));
            pass = Save.Rows<Battlepass>().First();
        }

        foreach (var claim in Save.Rows<BattlepassClaim>().Where(claim => claim.Claimable).OrderBy(claim => claim.Index))
        {
            if (Save.Balance(Currency.DayVouchers) == 0)
                return;
            Send(() => SpacetimeMirror.ClaimDay(claim.ServerId));
        }
    }

    void OpenChests()
    {
        foreach (var chest in Spare().Where(item => Definition(item).ItemSlot == ItemSlot.LootChest))
            Send(() => SpacetimeMirror.OpenLootBox(chest.ServerId));
    }

    void LearnTalents()
    {
        while (Save.Rows<Talent>().Count is var known and < Prices.MaxTalents)
        {
            var held = Save.Rows<Talent>().Select(talent => talent.Address).ToHashSet();
            var next = Save.Rows<TalentDataEntry>()
                .Where(talent => !talent.Defunct && !held.Contains(talent.Address)
                    && (talent.RequiredTalents.Count == 0 || held.Overlaps(talent.RequiredTalents)))
                .MinBy(talent => (talent.TalentCost, talent.Address));
            if (next is null || Prices.Talent(next.TalentCost, known) > Save.Balance(Currency.TalentShards))
                return;
            Send(() => SpacetimeMirror.LearnTalent(0, next.Address));
        }
    }

    /// <summary>
    /// Fuses before it crafts, and saves up while three alike wait for a dearer fusion: crafting every shard first would
    /// never leave enough for a fusion past the first quality.
    /// </summary>
    void CraftAndFuse(Currency shards, int craftCost, Action craft, Func<IEnumerable<(int Quality, Action Fuse)>> triples)
    {
        for (var held = -1; Save.Balance(shards) != held;)
        {
            held = Save.Balance(shards);
            var waiting = triples().Where(triple => triple.Quality < (int)ItemQuality.Ultimate).OrderBy(triple => triple.Quality)
                .ToList();
            var affordable = waiting.FirstOrDefault(triple => Prices.Fusion[triple.Quality].Cost <= Save.Balance(shards));
            if (affordable is { Fuse: { } fuse })
                fuse();
            else if (waiting.Count == 0 && Save.Balance(shards) >= craftCost)
                Send(craft);
        }
    }

    /// <summary>The piece worn counts towards three alike: it comes off for the fusion and goes back on after.</summary>
    void CraftAndFuseGear() => CraftAndFuse(Currency.EquipmentShards, Prices.CraftGear, SpacetimeMirror.CreateItem, () =>
        Save.Rows<Item>().Where(item => item.ItemContext is (int)ItemContext.Inventory or (int)ItemContext.Equipped
                && Definition(item).ItemSlot < ItemSlot.Currency)
            .GroupBy(item => item.Address).Where(alike => alike.Count() >= 3)
            .Select(alike => ((int)Definition(alike.First()).ItemQuality, (Action)(() =>
            {
                var three = alike.OrderBy(item => item.ItemContext == (int)ItemContext.Equipped).Take(3).ToList();
                foreach (var worn in three.Where(item => item.ItemContext == (int)ItemContext.Equipped))
                    Send(() => SpacetimeMirror.UnequipGear(worn.ServerId));
                Send(() => SpacetimeMirror.CraftItem([.. three.Select(item => item.ServerId)]));
            }))));

    /// <summary>
    /// Crafts come out as any champion, but only the one who plays is worth the fusing: shards staked on the others'
    /// fusions are shards not staked on his.
    /// </summary>
    void CraftAndFuseChampions(string champion)
    {
        var kind = Kind(champion);
        CraftAndFuse(Currency.ChampionShards, Prices.CraftChampion, SpacetimeMirror.CreateChampion, () =>
            Save.Rows<Champion>().Where(each => each.Address == kind && each.Context == (int)ChampionContext.Inventory)
                .GroupBy(each => each.Quality).Where(alike => alike.Count() >= 3)
                .Select(alike => (alike.Key, (Action)(() => Send(() => SpacetimeMirror.CraftChampion(
                    [.. alike.OrderByDescending(each => each.Level).Take(3).Select(each => each.ServerId)]))))));
    }

    void WearBest()
    {
        var worn = Save.Rows<Item>().Where(item => item.ItemContext == (int)ItemContext.Equipped)
            .ToDictionary(item => Definition(item).ItemSlot, item => Definition(item).ItemQuality);
        foreach (var best in Spare().Where(item => Definition(item).ItemSlot < ItemSlot.Currency)
                     .GroupBy(item => Definition(item).ItemSlot)
                     .Select(slot => slot.MaxBy(item => Definition(item).ItemQuality)!))
        {
            var definition = Definition(best);
            if (!worn.TryGetValue(definition.ItemSlot, out var quality) || definition.ItemQuality > quality)
                Send(() => SpacetimeMirror.EquipGear(best.ServerId));
        }
    }

    void LevelUp(string champion)
    {
        if (Best(champion) is not { } best)
            return;
        SpacetimeMirror.Roster.SelectChampion(best.ServerId);
        var (to, rubies) = (best.Level, Save.Balance(Currency.Rubies));
        while (to < Prices.LevelCap[best.Quality] && Prices.Levels(best.Level, to + 1) <= rubies)
            to++;
        if (to > best.Level)
            Send(() => SpacetimeMirror.SetChampionLevel(best.ServerId, to));
    }

    /// <summary>
    /// Once the champion is at its level's cap, rubies buy nothing else that counts, so they go on shards at the store:
    /// the largest pack that can be paid, of whichever kind is held least.
    /// </summary>
    bool BuyShards(string champion)
    {
        if (Best(champion) is not { } best || best.Level < Prices.LevelCap[best.Quality])
            return false;
        var bought = false;
        while (Packs().Where(pack => pack.Cost <= Save.Balance(Currency.Rubies)).ToList() is { Count: > 0 } affordable)
        {
            var wanted = Save.Balance(Currency.ChampionShards) <= Save.Balance(Currency.EquipmentShards)
                ? Currency.ChampionShards
                : Currency.EquipmentShards;
            var pack = affordable.OrderByDescending(each => each.Shards == wanted).ThenByDescending(each => each.Cost).First();
            Send(() => SpacetimeMirror.AttemptPurchase(pack.Listing));
            if (Save.Rows<PurchaseAttempt>().LastOrDefault(attempt => attempt.ListingId == pack.Listing)
                is not { PurchaseWillSucceed: true } attempt)
                return bought;
            Send(() => SpacetimeMirror.FinalizeVirtualPurchase(attempt.ServerId));
            bought = true;
        }

        return bought;
    }

    /// <summary>The store's packs of one kind of shard for rubies, by listing.</summary>
    IEnumerable<(ulong Listing, Currency Shards, int Cost)> Packs()
    {
        var offers = Save.Rows<MarketListingDataEntry>().ToDictionary(offer => offer.Address);
        var lines = Save.Rows<MarketObjectEntry>().ToDictionary(line => line.Address);
        foreach (var listing in Save.Rows<MarketListing>().Where(listing => !listing.PurchaseCapReached))
        {
            if (!offers.TryGetValue(listing.Address, out var offer) || offer.CurrencyType != (int)Currency.Rubies
                || offer.MarketObjects.Count != 1 || !lines.TryGetValue(offer.MarketObjects[0], out var line)
                || line.TargetAddress is not ((int)Currency.ChampionShards or (int)Currency.EquipmentShards))
                continue;
            yield return (listing.ServerId, (Currency)line.TargetAddress, offer.VirtualCost);
        }
    }

    IEnumerable<Item> Spare() => Save.Rows<Item>().Where(item => item.ItemContext == (int)ItemContext.Inventory).ToList();

    ItemDataEntry Definition(Item item) =>
        (items ??= Save.Rows<ItemDataEntry>().ToDictionary(each => each.Address))[item.Address];

    /// <summary>Makes the call and lets the answer come back, as a player waits for the screen to change.</summary>
    void Send(Action call)
    {
        call();
        SpacetimeOps.FlushAll(true);
        game.Run(0.1f);
    }
}
