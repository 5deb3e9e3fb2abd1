/*
 * Rolls a chest's contents and then hands them over. The constructor only fills the currency, gear
 * and champion lists, through Draw, which charges the budget and runs the chosen offer's Take.
 * Open then gives the lists to the player, discards the chest and sends the same contents to the
 * client as text. The player is not touched until the draws are done.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// One chest being opened: first what it guarantees, then draws by its chances until its budget buys nothing more.
/// </summary>
sealed class ChestOpening
{
    /// <summary>Keeps a badly priced upload from filling an inventory.</summary>
    const int MaxDraws = 100;

    /// <summary>One possible result of a draw.</summary>
    sealed record Offer(double Weight, long Cost, Action Take);

    readonly World world;
    readonly ChestRarities rarities;
    /// <summary>
    /// Keeps the order in which currencies were first drawn, which is also their order in the
    /// payload.
    /// </summary>
    readonly OrderedDictionary<Currency, int> currencies = [];
    readonly List<int> gear = [];
    readonly List<(int Address, ItemQuality Quality)> champions = [];
    /// <summary>
    /// Guaranteed draws can take this below zero, because they are charged but not checked against
    /// it.
    /// </summary>
    long budget;

    ChestOpening(World world, Chest chest)
    {
        this.world = world;
        budget = chest.ChestBudget;
        rarities = world.Tables.ChestRarities.Require(chest.RarityProbability, "rarity table");
        var odds = world.Tables.ChestOutcomes.Require(chest.ResultProbability, "outcome table");
        var costs = world.Tables.ChestCosts.Require(chest.ChestCostTable, "cost table");

        (float Chance, int Guaranteed, Offer[] Offers)[] kinds =
        [
            (odds.RubyChance, odds.RubyCount, Stack(Currency.Rubies, costs.RubyStack, costs.Ruby)),
            (odds.EquipmentShardChance, odds.EquipmentShardCount,
                Stack(Currency.EquipmentShards, costs.EquipmentShardStack, costs.EquipmentShard)),
            (odds.ChampionShardChance, odds.ChampionShardCount,
                Stack(Currency.ChampionShards, costs.ChampionShardStack, costs.ChampionShard)),
            (odds.TalentShardChance, odds.TalentShardCount, Stack(Currency.TalentShards, 1, costs.TalentShard)),
            (odds.GearChance, odds.GearCount,
                ByQuality(AddGear, costs.CommonGear, costs.RareGear, costs.EpicGear, costs.LegendaryGear)),
            (odds.ChampionChance, odds.ChampionCount,
                ByQuality(AddChampion, costs.CommonChampion, costs.RareChampion, costs.EpicChampion, costs.LegendaryChampion)),
        ];

        // Guarantees use the unscaled offers, so a kind whose chance is 0 still gives its
        // guaranteed count. The cap applies to each kind separately.
        foreach (var kind in kinds)
        {
            for (var i = 0; i < Math.Min(kind.Guaranteed, MaxDraws); i++)
                Draw(kind.Offers);
        }

        // An offer's weight becomes its own chance times its kind's: a quality at 0.2 within a
        // kind at 0.5 weighs 0.1.
        var offers = kinds.SelectMany(kind => kind.Offers.Select(offer => offer with { Weight = offer.Weight * kind.Chance }))
            .ToList();
        var draws = 0;
        // The filter is lazy and sees the current budget at each pass. With 100 to spend and
        // offers at 60 and 30, drawing the 60 leaves 40, so only the 30 remains; after it, 10 buys
        // nothing. The draw limit is what ends the loop when an offer costs nothing.
        while (draws < MaxDraws && Draw(offers.Where(offer => offer.Cost <= budget)))
            draws++;
    }

    /// <summary>
    /// Two of currency 5, gear 101 and 102 and no champions would read "LB1|C:5:2|E:101,102|H:". An
    /// empty section keeps its prefix.
    /// </summary>
    string Payload => string.Join('|',
        "LB1",
        "C:" + string.Join(',', currencies.Select(line => $"{(int)line.Key}:{line.Value}")),
        "E:" + string.Join(',', gear),
        "H:" + string.Join(',', champions.Select(line => $"{line.Address}:{(int)line.Quality}")));

    public static void Open(Player player, ulong itemId)
    {
        var item = player.Items.Require(itemId, "chest");
        var chest = player.Tables.Chests.FirstOrDefault(chest => chest.ChestAddress == item.Address);
        // The context check also stops a chest from being opened twice, since Discard marks it
        // Deleted.
        Refusal.Unless(chest is not null && item.ItemContext == (int)ItemContext.Inventory, "That cannot be opened.");

        var contents = new ChestOpening(player.World, chest);
        foreach (var (currency, amount) in contents.currencies)
            player.Earn(currency, amount);

        player.Discard(item);
        contents.gear.ForEach(address => player.AddItem(address));
        contents.champions.ForEach(champion => player.AddChampion(champion.Address, champion.Quality));
        player.Tell(MessageType.LootBox, contents.Payload);
    }

    /// <summary>Takes one of the offers. Their weights are divided by their sum, which need not be 1.</summary>
    bool Draw(IEnumerable<Offer> offers)
    {
        // Copied to a list before the budget changes, as the caller's filter depends on it. Offers
        // without weight are dropped so that the fallback below cannot land on one.
        var possible = offers.Where(offer => offer.Weight > 0).ToList();
        if (possible.Count == 0)
            return false;

        var roll = world.Dice.NextDouble() * possible.Sum(offer => offer.Weight);
        // Subtracts weights until the roll falls below zero. With weights 1 and 3, a roll of 2.5
        // goes to 1.5 and then -1.5, so the second is taken. The last offer stands in if rounding
        // leaves the roll at zero or more.
        var drawn = possible.Find(offer => (roll -= offer.Weight) < 0) ?? possible[^1];
        budget -= drawn.Cost;
        drawn.Take();
        return true;
    }

    /// <summary>
    /// A stack is bought whole: 50 at a unit cost of 3 costs 150. A size of zero or less yields no
    /// offer, so that currency cannot be drawn, not even as a guarantee.
    /// </summary>
    Offer[] Stack(Currency currency, int size, int unitCost) => size > 0
        ? [new(1, (long)size * unitCost, () => currencies[currency] = currencies.GetValueOrDefault(currency) + size)]
        : [];

    /// <summary>
    /// A cost's position serves as both the index into the chances and the quality itself, so costs
    /// must be passed in the order of ItemQuality and number at most four.
    /// </summary>
    Offer[] ByQuality(Action<ItemQuality> add, params int[] costs)
    {
        float[] chances = [rarities.Common, rarities.Rare, rarities.Epic, rarities.Legendary];
        return [.. costs.Select((cost, quality) => new Offer(chances[quality], cost, () => add((ItemQuality)quality)))];
    }

    void AddGear(ItemQuality quality) => gear.Add(world.RandomGear(quality).Address);

    /// <summary>
    /// Unlike gear, the champion is picked from the same list whatever the quality, which is only
    /// recorded beside it.
    /// </summary>
    void AddChampion(ItemQuality quality) => champions.Add((world.Pick(world.PlayableChampions).Address, quality));
}
