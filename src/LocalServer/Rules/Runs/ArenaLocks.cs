namespace Gloamreach.LocalServer.Rules;

/// <summary>Which arenas are open: the same rule as the client's, read from the same boss quests.</summary>
static class ArenaLocks
{
    /// <summary>The chapter that opens each Infinite arena.</summary>
    static readonly int[] InfiniteGates = [5, 11];

    extension(World world)
    {
        public IEnumerable<CampaignEntry> Arenas(GameMode mode) =>
            world.Tables.Campaigns.Where(arena => arena.GameMode == (int)mode && !arena.IsTest).OrderBy(arena => arena.Index);

        /// <summary>The chapter that must be cleared first; none for the first chapter and for arenas that never open.</summary>
        public CampaignEntry? GateOf(CampaignEntry arena)
        {
            int? gate = !arena.IsInfinite ? arena.Index - 1
                : (uint)arena.Index < (uint)InfiniteGates.Length ? InfiniteGates[arena.Index] : null;

            // The first of that index in the chapters' order, found without sorting them, as every embark asks.
            return arena.IsTest || gate is not { } index
                ? null
                : world.Tables.Campaigns.FirstOrDefault(chapter =>
                    chapter is { GameMode: (int)GameMode.Survivor, IsTest: false } && chapter.Index == index);
        }
    }

    extension(CampaignEntry arena)
    {
        public bool IsInfinite => arena.GameMode == (int)GameMode.Infinite;
    }

    extension(Player player)
    {
        public Quest? BossQuestOf(CampaignEntry chapter)
        {
            foreach (var id in player.Quests.Table.KeysIn(player.Identity, (int)QuestTrigger.OnSlaySpecificEnemyInSpecificMission))
            {
                var quest = player.Quests.Find(id)!;
                foreach (var target in player.DefinitionOf(quest)?.SpecificTargets ?? [])
                {
                    if (Names.Match(target, chapter.CampaignName))
                        return quest;
                }
            }

            return null;
        }

        public bool CanEnter(CampaignEntry arena) => player.World.GateOf(arena) is { } gate
            ? player.BossQuestOf(gate)?.QuestCompleted == true
            : arena is { IsTest: false, IsInfinite: false, Index: 0 };

        /// <summary>Follows the first clear of a chapter.</summary>
        public void OpenArenas()
        {
            var chapters = player.World.Arenas(GameMode.Survivor).Where(player.CanEnter).ToList();
            var endless = player.World.Arenas(GameMode.Infinite).Where(player.CanEnter).ToList();

            player.Earn(Currency.TierUnlockers, 1);
            player.Config = player.Config with { SurvivorArenaUnlocked = chapters.Count, InfiniteArenasUnlocked = endless.Count };
            foreach (var arena in chapters)
            {
                player.Reach(QuestTrigger.OnCompleteSpecificMission, 1, arena.CampaignName);
                if (player.BossQuestOf(arena)?.QuestCompleted == true)
                    player.Reach(QuestTrigger.OnCompleteSpecificMission, 1, arena.CampaignName, QuestProgress.Cleared);
            }
        }
    }
}
