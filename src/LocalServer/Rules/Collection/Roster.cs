namespace Gloamreach.LocalServer.Rules;

/// <summary>A player's champions and their levels.</summary>
static class Roster
{
    extension(World world)
    {
        public IEnumerable<ChampionDataEntry> PlayableChampions => world.Tables.ChampionData.Where(champion => !champion.Defunct);
    }

    extension(Player player)
    {
        public Champion AddChampion(int address, ItemQuality quality, int level = 1)
        {
            Refusal.Unless(quality is >= ItemQuality.Common and <= ItemQuality.Ultimate, "There is no such quality.");
            return player.PutChampion(new Champion(
                player.World.NewShortId(), player.Identity, address, level, (int)quality, true,
                (int)ChampionContext.Inventory, default));
        }

        public Champion PutChampion(Champion champion)
        {
            player.RefreshStats(champion);
            return player.Champions.Put(champion with { Updated = player.World.Timestamp });
        }

        /// <summary>
        /// The client's roster lists every row whatever its context, so a champion that is gone must lose its rows.
        /// </summary>
        public void RemoveChampion(Champion champion)
        {
            Refusal.Unless(!player.IsRunning(champion.ServerId), "That champion is in a run.");
            player.Champions.Remove(champion);
            player.Stats.Remove(champion.ServerId);
            player.Effectors.Remove(champion.ServerId);
        }

        public void LevelUp(LevelUpChampionData request)
        {
            var champion = player.Champions.Require(request.Key, "champion");
            var (from, to) = (champion.Level, request.Value);
            Refusal.Unless(to > from && to <= Prices.LevelCap[champion.Quality], "That champion cannot reach that level.");

            player.Spend(Currency.Rubies, Prices.Levels(from, to));
            player.PutChampion(champion with { Level = to });

            // Quests that name a champion ask for a level; the others count the levels bought.
            player.Reach(QuestTrigger.OnChampionLevelUp, to, player.Tables.ChampionData.Find(champion.Address)!.CharacterName);
            player.Count(QuestTrigger.OnChampionLevelUp, to - from);
        }
    }
}
