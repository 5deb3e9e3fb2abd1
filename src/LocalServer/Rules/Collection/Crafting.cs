/*
 * Makes gear and champions by staking shards on a chance. Each public method checks its inputs,
 * passes through Gamble, and only on a win adds the result and counts it towards quests. On a loss
 * Gamble has already returned part of the shards and told the player, so the caller just returns.
 * Fusion inputs are removed only after a win.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>Crafting from shards, and fusing three alike into one of the next quality. Both are gambles.</summary>
static class Crafting
{
    const int FusionInputs = 3;

    /// <summary>What is staked on one kind of gamble, and the type of the message that reports a loss.</summary>
    sealed record Stake(Currency Shards, MessageType Result);

    static readonly Stake OnGear = new(Currency.EquipmentShards, MessageType.ItemCraftResult);
    static readonly Stake OnChampions = new(Currency.ChampionShards, MessageType.ChampionCraftResult);

    extension(Player player)
    {
        public void CraftGear()
        {
            // Crafting has its own price but shares the chance of the first fusion step.
            if (!player.Gamble(OnGear, Prices.CraftGear, Prices.Fusion[0].Chance, "Crafting"))
                return;

            player.AddItem(player.World.RandomGear(ItemQuality.Common).Address);
            player.Count(QuestTrigger.OnCraftedItem, 1);
        }

        public void CraftChampion()
        {
            if (!player.Gamble(OnChampions, Prices.CraftChampion, Prices.Fusion[0].Chance, "Crafting"))
                return;

            player.AddChampion(player.World.Pick(player.World.PlayableChampions).Address, ItemQuality.Common);
            player.Count(QuestTrigger.OnCraftedChampion, 1);
        }

        public void FuseGear(List<ulong> ids)
        {
            // The same address means the same item definition, so slot and quality match too.
            // SpareGear keeps worn pieces and chests out.
            var inputs = ThreeAlike(ids, player.SpareGear, item => item.Address);
            var gear = player.DefinitionOf(inputs[0]);
            if (!player.GambleOnFusion(OnGear, gear.ItemQuality))
                return;

            inputs.ForEach(player.Discard);
            // The result is picked among the items of that slot at the next quality, so it need
            // not resemble the inputs beyond the slot.
            player.AddItem(player.World.ItemOf(gear.ItemSlot, gear.ItemQuality + 1).Address);
            player.Count(QuestTrigger.OnFusedItem, 1);
        }

        public void FuseChampions(List<ulong> ids)
        {
            // Levels may differ between the three, since only address and quality are compared.
            var inputs = ThreeAlike(
                ids, id => player.Champions.Require(id, "champion"), champion => (champion.Address, champion.Quality));
            var quality = (ItemQuality)inputs[0].Quality;
            // Checked before the gamble, so a refusal comes before shards are staked.
            Refusal.Unless(!ids.Any(player.IsRunning), "That champion is in a run.");
            if (!player.GambleOnFusion(OnChampions, quality))
                return;

            inputs.ForEach(player.RemoveChampion);
            // The highest level carries over: inputs at 3, 7 and 5 give a champion at 7.
            player.AddChampion(inputs[0].Address, quality + 1, inputs.Max(champion => champion.Level));
            player.Count(QuestTrigger.OnFusedChampion, 1);
        }

        bool GambleOnFusion(Stake stake, ItemQuality quality)
        {
            // Must come before the table is read, and it ensures that the callers' quality + 1
            // exists.
            Refusal.Unless(quality < ItemQuality.Ultimate, "Nothing is better than Ultimate.");
            var (cost, chance) = Prices.Fusion[(int)quality];
            return player.Gamble(stake, cost, chance, "Fusion");
        }

        bool Gamble(Stake stake, int cost, double chance, string attempt)
        {
            // Spend throws when the shards fall short, so nothing is rolled without payment. It
            // also counts the full cost towards spending quests, and the refund below does not
            // lower that count.
            player.Spend(stake.Shards, cost);
            if (player.World.Chance(chance))
                return true;

            player.Earn(stake.Shards, Prices.RefundOfLostCraft(cost));
            player.Tell(stake.Result, $"{attempt} Failed");
            return false;
        }
    }

    static List<T> ThreeAlike<T, TKind>(List<ulong> ids, Func<ulong, T> find, Func<T, TKind> kind)
    {
        const string Reason = "Fusing takes three of a kind.";
        // Ids must differ, or one piece could be named three times: 5, 5, 8 is refused before
        // anything is looked up.
        Refusal.Unless(ids.Count == FusionInputs && ids.Distinct().Count() == FusionInputs, Reason);
        var inputs = ids.Select(find).ToList();
        Refusal.Unless(inputs.DistinctBy(kind).Count() == 1, Reason);
        return inputs;
    }
}
