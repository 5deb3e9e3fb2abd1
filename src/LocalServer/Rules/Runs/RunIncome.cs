using System.Collections.Concurrent;

namespace Gloamreach.LocalServer.Rules;

/// <summary>What a run pays as it goes, and the doubling at its end.</summary>
static class RunIncome
{
    // A run pays the same few amounts of its currencies over and over, so each text is made once; a bound keeps the
    // rarer ones from filling memory.
    const int MostLootTexts = 4096;
    static readonly ConcurrentDictionary<(string, ulong, int, int), string> lootTexts = new();

    static string LootText(string source, ulong itemId, int address, int amount)
    {
        if (lootTexts.TryGetValue((source, itemId, address, amount), out var known))
            return known;

        var text = $"QuestName:{source},ItemId:{itemId},ItemAddress:{address},Amount:{amount}";
        if (lootTexts.Count < MostLootTexts)
            lootTexts.TryAdd((source, itemId, address, amount), text);
        return text;
    }

    extension(Player player)
    {
        /// <summary>Pays an item and tells the client, which drops it on the arena's floor.</summary>
        public void Loot(string source, int address, int amount)
        {
            var item = player.AddItem(address, amount);
            if (item.ItemContext == (int)ItemContext.Currency)
            {
                var income = player.Run.Income;
                var total = int.CreateSaturating((long)income.GetValueOrDefault(address) + amount);
                var run = player.NextRun();
                run.Income = income.SetItem(address, total);
                player.Run = run;
            }

            player.Tell(MessageType.Loot, LootText(source, item.ServerId, address, amount));
        }

        /// <summary>The drops of an Infinite run's nth boss, counted from 1.</summary>
        public void LootBoss(int number)
        {
            const string Source = "Boss";
            player.Loot(
                Source, (int)Currency.EquipmentShards, Tuning.BossEquipmentShards + number * Tuning.BossEquipmentShardsPerBoss);
            player.Loot(
                Source, (int)Currency.ChampionShards, Tuning.BossChampionShards + number * Tuning.BossChampionShardsPerBoss);
            if (Drops(Tuning.BossTalentShardChancePerBoss))
                player.Loot(Source, (int)Currency.TalentShards, 1);

            var quality = (ItemQuality)Math.Min(number / Tuning.BossesPerChestQuality, (int)ItemQuality.Legendary);
            if (Drops(Tuning.BossChestChancePerBoss))
                player.Loot(Source, player.World.ItemOf(ItemSlot.LootChest, quality).Address, 1);

            if (player.Arena is { } arena && player.DropSheet(arena.Address, number) is { } sheet)
            {
                foreach (var (item, amount) in sheet.ItemAddresses.Zip(sheet.ItemQuantities).Where(drop => drop.Second > 0))
                    player.Loot(Source, item, amount);
            }

            bool Drops(double chancePerBoss) => player.World.Chance(Math.Min(number * chancePerBoss, Tuning.BossDropChanceLimit));
        }

        /// <summary>
        /// Shards for each whole minute of a chapter run, won or lost, more in later chapters, and by chance a talent shard in
        /// the last ones, so that a player held at a wall still gains towards the next upgrade. Only minutes not yet paid count, as late reports settle the run again.
        /// </summary>
        public void PayChapterMinutes(CampaignEntry arena, int paidSeconds, int seconds)
        {
            var minutes = seconds / 60 - paidSeconds / 60;
            var shards = minutes * (Math.Max(arena.Index, 0) / Tuning.ChaptersPerMinuteShard);
            if (shards <= 0)
                return;
            player.Earn(Currency.EquipmentShards, shards);
            player.Earn(Currency.ChampionShards, shards);

            var chance = (arena.Index - Tuning.FirstTalentChapter + 1) * Tuning.TalentShardChancePerMinute;
            var talents = chance > 0 ? Enumerable.Range(0, minutes).Count(_ => player.World.Chance(chance)) : 0;
            if (talents > 0)
                player.Earn(Currency.TalentShards, talents);
        }

        /// <summary>
        /// The map's sheet for its nth boss; past the last sheet, the latest one that loops. The shipped sheets are all
        /// empty, so they add nothing until they are filled.
        /// </summary>
        CampaignDropEntry? DropSheet(int map, int number)
        {
            var sheets = player.Tables.DropSheets.Where(sheet => sheet.MapAddress == map && sheet.Index <= number).ToList();
            return sheets.Find(sheet => sheet.Index == number)
                ?? sheets.Where(sheet => sheet.IsLoop).MaxBy(sheet => sheet.Index);
        }

        public void DoubleIncome(DoubleRewardInfo request)
        {
            Refusal.Unless(request.Source == player.Identity, "Only your own rewards can be doubled.");
            Refusal.Unless(player.Arena is not null && !player.Run.Doubled, "There are no rewards left to double.");

            player.Run = player.Run with { Doubled = true };
            var income = player.Run.Income;
            for (var i = 0; i < income.Count; i++)
                player.AddItem(income[i].Address, income[i].Amount);
        }
    }
}
