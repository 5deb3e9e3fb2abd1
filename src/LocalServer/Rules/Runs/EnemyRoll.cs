namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// The roll of a run's enemies: the client announces each one, gets a slot for it, and reports its death by that slot.
/// </summary>
static class EnemyRoll
{
    static EnemyValue Vacant(int slot) => EnemyValue.Vacant(slot);

    static bool IsLiving(EnemyValue enemy) => enemy.UniqueId != 0;

    static int Vacancies(List<EnemyValue> slots)
    {
        var vacant = 0;
        foreach (var slot in slots)
            vacant += IsLiving(slot) ? 0 : 1;
        return vacant;
    }

    extension(Player player)
    {
        /// <summary>
        /// The client forgets an enemy only when it sees its slot vacant, so taken slots are emptied and not cut off. A run
        /// starts here, so the values of as many enemies as a roll can hold are made now: made as the roll first reached a
        /// size, they were new in the middle of its fight.
        /// </summary>
        public void ClearEnemies()
        {
            player.Tables.Rolls.Stock(Tuning.MaxEnemySlots, static () => new EnemyValue());
            var length = player.Enemies.EnemyValues.FindLastIndex(IsLiving) + 1;
            var slots = player.Tables.Rolls.TakeList(length);
            for (var slot = 0; slot < length; slot++)
                slots.Add(Vacant(slot));
            player.PutEnemies(slots, player.Enemies.NextUniqueId, waveCount: 0);
        }

        public void ValidateEnemies(List<ValidationRequest> requests)
        {
            if (player.Arena is not { } arena)
                return;

            // Spawns fill vacancies first, so only the rest need room: a spare list asked for more grows for nothing.
            var slots = player.Copy(
                player.Enemies.EnemyValues, room: Math.Max(0, requests.Count - Vacancies(player.Enemies.EnemyValues)));
            var (nextId, wave, cut, searchFrom) = (player.Enemies.NextUniqueId, player.Enemies.WaveCount, 0, 0);
            var latest = player.LatestWave(arena);
            var run = player.Run;
            (int Enemies, int Bosses) announced = (run.Announced, run.BossesAnnounced);
            var allowance = player.Allowance(arena);
            // A call announces mostly one kind of enemy.
            EnemyDataEntry? kind = null;
            foreach (var request in requests)
            {
                if (request.Campaign != arena.Address || request.Wavespawned is < 0 or >= Tuning.MaxWave)
                    continue;
                if (kind?.Address != request.Address)
                    kind = player.Tables.EnemyData.Find(request.Address);
                if (kind is null)
                    continue;

                if (!player.MayAnnounce(arena, kind, allowance, ref announced))
                {
                    cut++;
                    continue;
                }

                var slot = FreeSlot(slots, ref searchFrom);
                var enemy = player.Tables.Rolls.TakeItem() ?? new EnemyValue();
                (enemy.Slot, enemy.UniqueId, enemy.GameMode, enemy.InstanceId, enemy.Address, enemy.Campaign) =
                    (slot, nextId, arena.GameMode, request.InstanceId, kind.Address, arena.Address);
                (enemy.Level, enemy.WaveSpawned, enemy.IsRanged, enemy.IsElite, enemy.IsBoss) =
                    (1, request.Wavespawned, kind.ProjectileLife >= Tuning.RangedProjectileLife, kind.IsElite, kind.IsBoss);
                slots[slot] = enemy;
                nextId = nextId % int.MaxValue + 1;
                wave = Math.Max(wave, Math.Min(request.Wavespawned + 1, latest));
            }

            if (announced != (run.Announced, run.BossesAnnounced))
            {
                var next = player.NextRun();
                (next.Announced, next.BossesAnnounced) = announced;
                player.Run = next;
            }
            if (cut > 0)
                player.Doubt($"{cut} more enemies than {arena.CampaignName.Trim()} can have sent yet");

            if (wave > player.Enemies.WaveCount)
                player.ReachWave(arena, wave);

            player.PutEnemies(slots, nextId, wave);
        }

        public void ReportDeaths(List<EnemyHotValueTransit> reports)
        {
            if (player.Arena is not { } arena)
                return;

            var slots = player.Copy(player.Enemies.EnemyValues, room: 0);
            var (slain, champion) = (Slain, player.Entity.ServerId);
            // Only an endless run's level goes on a board.
            var (experience, latest) = (0L, arena.IsInfinite ? player.LatestWave(arena) : -1);
            slain.Clear();
            foreach (var report in reports)
            {
                if (report.CurrentLife > 0 || report.CampaignAddress != arena.Address
                    || (uint)report.Slot >= (uint)slots.Count || slots[report.Slot] is not { } enemy || !IsLiving(enemy))
                    continue;

                slots[report.Slot] = Vacant(report.Slot);
                // Whoever dealt the death, its experience falls for the champion.
                if (latest >= 0)
                    experience += player.MostExperience(enemy, latest);
                if (report.AttackerId == champion)
                    slain.Add(enemy);
            }

            player.PutEnemies(slots, player.Enemies.NextUniqueId, player.Enemies.WaveCount);
            if (slain.Count > 0 || experience > 0)
                player.CreditKills(arena, slain, experience);
        }

        /// <summary>The roll is written into a spare list at each call, with room for the slots that the call may add.</summary>
        List<EnemyValue> Copy(List<EnemyValue> slots, int room)
        {
            var copy = player.Tables.Rolls.TakeList(Math.Min(slots.Count + room, Math.Max(slots.Count, Tuning.MaxEnemySlots)));
            copy.AddRange(slots);
            return copy;
        }

        /// <summary>The roll is written into a row that a kept write replaced, if there is one.</summary>
        void PutEnemies(List<EnemyValue> slots, int nextUniqueId, int waveCount)
        {
            var living = 0;
            foreach (var slot in slots)
                living += IsLiving(slot) ? 1 : 0;

            var (before, now, spares) = (player.Enemies, player.World.Timestamp, player.Tables.Enemies.Spares);
            var roll = spares.TryTake();
            if (roll is null)
            {
                roll = before with
                {
                    NextUniqueId = nextUniqueId, WaveCount = waveCount, EnemyValues = slots, LivingEnemyCount = living,
                    Timestamp = now,
                };
            }
            else
            {
                (roll.InstanceId, roll.Owner, roll.WaveCount, roll.LivingEnemyCount) =
                    (before.InstanceId, before.Owner, waveCount, living);
                (roll.ElapsedTime, roll.NextUniqueId, roll.EnemyValues, roll.Timestamp) =
                    (before.ElapsedTime, nextUniqueId, slots, now);
            }

            player.Enemies = roll;

            // A roll the same as the one before is not written, so nothing has seen it or its list.
            if (!ReferenceEquals(player.Enemies, roll))
            {
                spares.Return(roll);
                player.Tables.Rolls.Return(slots);
            }
        }

        void ReachWave(CampaignEntry arena, int wave)
        {
            player.Reach(QuestTrigger.OnWaveCountReached, wave);
            player.Reach(QuestTrigger.OnWaveCountReachedSpecificMap, wave, arena.CampaignName);
            if (player.Tables.ChampionData.Find(player.Entity.SourceAddress) is { } champion)
                player.Reach(QuestTrigger.OnWaveCountReachedSpecificChampion, wave, champion.CharacterName);
        }

        void CreditKills(CampaignEntry arena, List<EnemyValue> slain, long experience)
        {
            var run = player.NextRun();
            (run.Kills, run.KillsSinceHurt) = (run.Kills + slain.Count, run.KillsSinceHurt + slain.Count);
            run.Experience += experience;
            player.Run = run;
            if (slain.Count == 0)
            {
                player.SettleRun();
                return;
            }

            player.Count(QuestTrigger.OnSlayedEnemy, slain.Count);
            player.Count(QuestTrigger.OnSlayEnemyInSpecificMission, slain.Count, arena.CampaignName);
            var ranged = 0;
            foreach (var enemy in slain)
                ranged += enemy.IsRanged ? 1 : 0;
            player.Count(QuestTrigger.OnSlayedRanged, ranged);
            player.ReachStreak(player.Run.KillsSinceHurt);

            // One by one, because the client drops one champion shard per message.
            foreach (var enemy in slain)
            {
                if (enemy.IsElite)
                    player.Count(QuestTrigger.OnSlayedElite, 1);
            }

            foreach (var enemy in slain)
            {
                if (enemy.IsBoss && player.Tables.EnemyData.Find(enemy.Address) is { } boss)
                    player.CreditBoss(arena, boss.EnemyName);
            }

            player.SettleRun();
        }

        void CreditBoss(CampaignEntry arena, string boss)
        {
            player.Run = player.Run with { Bosses = player.Run.Bosses + 1 };
            player.Count(QuestTrigger.OnSlayedBoss, 1);
            player.Count(QuestTrigger.OnSlaySpecificEnemyInSpecificMission, 1, boss, arena.CampaignName);

            if (arena.IsInfinite)
            {
                player.LootBoss(player.Run.Bosses);
            }
            else if (player.BossQuestOf(arena) is { } quest && player.DefinitionOf(quest)!.IsAbout(boss, arena.CampaignName))
            {
                player.Run = player.Run with { Cleared = true };
                player.ReachWave(arena, Tuning.WavesInAChapter);
            }
        }
    }

    // A server's calls take turns, and each credits its kills before it returns.
    [ThreadStatic]
    static List<EnemyValue>? killed;

    static List<EnemyValue> Slain => killed ??= [];

    // The first ordinary enemy of the lowest id, by a loop: a full roll gives one up at each spawn, and a query over the list
    // was new at each.
    static EnemyValue Oldest(List<EnemyValue> slots)
    {
        var oldest = slots[0];
        for (var i = 1; i < slots.Count; i++)
        {
            if ((slots[i].IsBoss, slots[i].UniqueId).CompareTo((oldest.IsBoss, oldest.UniqueId)) < 0)
                oldest = slots[i];
        }

        return oldest;
    }

    /// <summary>Enemies that vanish unreported keep their slots, so a full roll gives up its oldest ordinary enemy.</summary>
    /// <param name="from">Where the first vacancy may be: each call fills the first, so the next search starts after it.</param>
    static int FreeSlot(List<EnemyValue> slots, ref int from)
    {
        var vacant = slots.FindIndex(from, enemy => !IsLiving(enemy));
        if (vacant >= 0)
        {
            from = vacant + 1;
            return vacant;
        }

        if (slots.Count >= Tuning.MaxEnemySlots)
            return Oldest(slots).Slot;

        slots.Add(Vacant(slots.Count));
        from = slots.Count;
        return slots.Count - 1;
    }
}
