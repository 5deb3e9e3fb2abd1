namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// How far a run can honestly have gone, from its arena's own waves and the time since embark. A client announces its enemies,
/// so announcements beyond that pace get no slot, and a kill needs a slot. Every bound is loose by <see cref="Tuning.PaceSlack"/>,
/// for an honest run never meets one.
/// </summary>
static class RunPace
{
    extension(Player player)
    {
        double SecondsSinceEmbark => (player.World.Now - player.Run.Embarked).TotalSeconds;

        /// <summary>What a call's announcements are held to: they all come at the same moment of the run.</summary>
        public Allowance Allowance(CampaignEntry arena)
        {
            if (player.World.AllowsCheats)
                return new(true, 0, 0);

            var elapsed = player.SecondsSinceEmbark;
            return new(false, elapsed, Tuning.PaceSlack * (Tuning.CrowdAtOnce + elapsed * player.World.FastestSpawning(arena)));
        }

        /// <summary>
        /// Whether an enemy of that kind can have come yet, after those already counted; counts it when it can. The caller
        /// writes the count into the run once for a whole call, not once an enemy.
        /// </summary>
        public bool MayAnnounce(
            CampaignEntry arena, EnemyDataEntry kind, in Allowance allowance, ref (int Enemies, int Bosses) announced)
        {
            if (allowance.Unbounded)
                return true;

            if (announced.Enemies >= allowance.Crowd * (1 + Tuning.MostOffspring))
                return false;

            if (kind.IsBoss && allowance.Elapsed < player.World.EarliestBoss(arena, announced.Bosses + 1) / Tuning.PaceSlack)
                return false;

            announced = (announced.Enemies + 1, announced.Bosses + (kind.IsBoss ? 1 : 0));
            return true;
        }

        /// <summary>The furthest wave that the run can have reached, counted from 1.</summary>
        public int LatestWave(CampaignEntry arena)
        {
            if (player.World.AllowsCheats)
                return Tuning.MaxWave;

            var elapsed = player.SecondsSinceEmbark * Tuning.PaceSlack;
            if (arena.IsInfinite)
                return (int)(elapsed / Tuning.InfiniteWaveCooldown) + 1;

            var (waves, reached) = (player.World.SurvivorWaves(arena), 1);
            for (var start = 0.0; reached <= waves.Count && start <= elapsed; reached++)
                start += Length(waves[reached - 1]);

            return reached - 1;
        }

        /// <summary>A run lasts no longer than the time since its embark, and a cleared chapter no less than its boss took.</summary>
        public int CheckedSeconds(int claimed)
        {
            var longest = (int)Math.Ceiling(player.SecondsSinceEmbark) + 1;
            var shortest = player.Run.Cleared && player.Arena is { } arena && !player.World.AllowsCheats
                ? (int)(player.World.EarliestBoss(arena, 1) / Tuning.PaceSlack)
                : 0;
            return Math.Clamp(claimed, shortest, Math.Max(longest, shortest));
        }

        /// <summary>The most experience that a kill of that enemy can bring, whatever the champion's cards and talents.</summary>
        /// <param name="latest">The furthest wave that the run can have reached, which bounds the wave the enemy claims.</param>
        public long MostExperience(EnemyValue enemy, int latest) =>
            (long)(player.Tables.EnemyData.Find(enemy.Address)?.ExperienceReward ?? 0)
            * (Math.Clamp(enemy.WaveSpawned, 0, latest) + 2L) * Tuning.MostExperienceGain;

        /// <summary>The level that a run reports, no higher than the experience of the kills credited to it can buy.</summary>
        public int CheckedLevel(Run run)
        {
            if (player.World.AllowsCheats)
                return run.Level;

            var bought = RunLevels.LevelOf(run.Experience, player.World.Globals.GlobalXPtoLevelUp, LeaderBoardUtil.LEVEL_MASK);
            return Math.Min(run.Level, bought);
        }

        public void Doubt(string claim) =>
            player.World.Options.OnDoubt($"Account {player.Account.AccountId} claimed {claim}; that was cut.");
    }

    extension(World world)
    {
        IEnumerable<EnemyWaveEntry> WavesOf(int table) =>
            world.Tables.EnemyTables.Find(table)?.Members.Select(wave => world.Tables.WaveData.Find(wave)).OfType<EnemyWaveEntry>() ?? [];

        /// <summary>Enemies a second at the arena's quickest: a group, and its companion, at every tick.</summary>
        double FastestSpawning(CampaignEntry arena) => world.PaceOf(arena).FastestSpawning;

        /// <summary>
        /// The soonest that the nth boss can come: a chapter's boss after every wave before it (its last two waves are the boss
        /// and what follows it), and an endless arena's bosses one cooldown apart.
        /// </summary>
        double EarliestBoss(CampaignEntry arena, int nth) =>
            arena.IsInfinite ? nth * Tuning.InfiniteBossCooldown : world.PaceOf(arena).ChapterBoss;

        List<EnemyWaveEntry> SurvivorWaves(CampaignEntry arena) => world.PaceOf(arena).SurvivorWaves;

        // Every announcement asks, so the waves are read again only when they or the arena change.
        ArenaPace PaceOf(CampaignEntry arena)
        {
            var stamp = world.Tables.WaveData.Table.Changes + world.Tables.EnemyTables.Table.Changes;
            if (world.Paces.GetValueOrDefault(arena.Address) is { } kept && kept.Stamp == stamp && kept.Arena == arena)
                return kept;

            var survivor = world.WavesOf(arena.SurvivorEnemyWaves).ToList();
            var fastest = new[] { arena.SurvivorEnemyWaves, arena.InfiniteEnemyTable, arena.InfiniteBossTable }
                .SelectMany(world.WavesOf)
                .Select(wave => (Math.Max(wave.WithGrouping, 1) + (wave.SpawnRate >= 1 ? 1 : 0)) / Tick(wave))
                .DefaultIfEmpty(1 / Tuning.FastestSpawnTick)
                .Max();
            return world.Paces[arena.Address] = new(stamp, arena, fastest, survivor, survivor.SkipLast(2).Sum(Length));
        }
    }

    /// <summary>The shortest that a wave can last.</summary>
    static double Length(EnemyWaveEntry wave) => Math.Ceiling(wave.Amount / (double)Math.Max(wave.WithGrouping, 1)) * Tick(wave);

    static double Tick(EnemyWaveEntry wave) => Math.Clamp(wave.DelayPerEntity, Tuning.ShortestFrame, Tuning.FastestSpawnTick);
}

/// <summary>The time since embark, and the crowd that the arena can have sent in it, unless cheats lift the bound.</summary>
readonly record struct Allowance(bool Unbounded, double Elapsed, double Crowd);

/// <summary>What an arena's waves allow, as read at <paramref name="Stamp"/>.</summary>
sealed record ArenaPace(
    long Stamp, CampaignEntry Arena, double FastestSpawning, List<EnemyWaveEntry> SurvivorWaves, double ChapterBoss);
