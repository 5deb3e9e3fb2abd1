using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gloamreach.Reuse;

namespace Gloamreach.LocalServer.Rules;

/// <summary>How events advance quests. An event concerns the quests that have its trigger and exactly its targets.</summary>
static class QuestProgress
{
    /// <summary>A further target that tells clearing an arena from opening it, which share a trigger.</summary>
    public const string Cleared = "cleared";

    // Every event compares its targets with those of each open quest, and a definition's never change.
    static readonly ConditionalWeakTable<QuestDefinitionEntry, Targeting> targetKeys = [];

    sealed record Targeting(int Count, string Key);

    // Every kill and wave reaches a record, under one of a few keys, so each is made once; a bound keeps other text out.
    const int MostRecordKeys = 4096;
    static readonly ConcurrentDictionary<(int, string), string> recordKeys = new();

    static string StreakKey => field ??= RecordKey((int)QuestTrigger.OnSlayEnemiesWithoutTakingDamage, []);

    static string RecordKey(int trigger, ReadOnlySpan<string> targets)
    {
        var names = Names.Key(targets);
        if (recordKeys.TryGetValue((trigger, names), out var known))
            return known;

        var key = $"{trigger}:{names}";
        if (recordKeys.Count < MostRecordKeys)
            recordKeys.TryAdd((trigger, names), key);
        return key;
    }

    extension(QuestDefinitionEntry definition)
    {
        List<string> Targets =>
            definition.Trigger == (int)QuestTrigger.OnCompleteSpecificMission && !definition.QuestName.StartsWith("Unlock")
                ? [.. definition.SpecificTargets, Cleared]
                : definition.SpecificTargets;

        public bool IsAbout(params ReadOnlySpan<string> targets) => definition.IsAbout(targets.Length, Names.Key(targets));

        bool IsAbout(int count, string key) =>
            targetKeys.GetValue(
                definition, static entry => new(entry.Targets.Count, Names.Key(CollectionsMarshal.AsSpan(entry.Targets))))
            is var targeting && targeting.Count == count && targeting.Key == key;
    }

    static readonly List<(Quest, QuestDefinitionEntry)> NoneOpen = [];

    // Advancing one quest can reach others, so a few lists are out at once, and each goes back once its loop is done.
    static readonly LockedPool<List<(Quest, QuestDefinitionEntry)>> spareOpen = new(8, static open => open.Clear());

    static void GiveBack(List<(Quest, QuestDefinitionEntry)> open)
    {
        if (open != NoneOpen)
            spareOpen.Give(open);
    }

    static bool IsTimed(QuestType type) => type is QuestType.Daily or QuestType.Weekly or QuestType.Monthly;

    extension(Player player)
    {
        public QuestDefinitionEntry? DefinitionOf(Quest quest) => player.Tables.QuestData.Find(quest.QuestEntry);

        // Targets come as spans, so that the name or two that a kill gives are on the stack rather than a new array each time.

        /// <summary>Something that adds up happened a number of times.</summary>
        public void Count(QuestTrigger trigger, int times, params ReadOnlySpan<string> targets)
        {
            if (times <= 0)
                return;

            var open = player.OpenQuests(trigger, targets);
            foreach (var (quest, definition) in open)
                player.Advance(quest, definition, int.CreateSaturating((long)quest.QuestProgress + times));
            GiveBack(open);
        }

        /// <summary>Something of which the best counts reached a value.</summary>
        public void Reach(QuestTrigger trigger, int value, params ReadOnlySpan<string> targets)
        {
            var (records, key) = (player.State.Records, RecordKey((int)trigger, targets));
            if (value > records.GetValueOrDefault(key))
                player.SetRecord(key, value);

            player.Advance(trigger, value, targets);
        }

        /// <summary>
        /// The run's kills since its champion was last hurt. Quests advance as for any record, but the record itself takes
        /// the streak only as it ends (<see cref="EndStreak"/>): until then the run holds it, as a fight's reports lengthen
        /// it at every few kills, and a record written each time would be a new dictionary each time.
        /// </summary>
        public void ReachStreak(int kills) => player.Advance(QuestTrigger.OnSlayEnemiesWithoutTakingDamage, kills, []);

        /// <summary>The run's streak is over: the record keeps it if it is the best.</summary>
        public void EndStreak()
        {
            var kills = player.Run.KillsSinceHurt;
            if (kills > player.State.Records.GetValueOrDefault(StreakKey))
                player.SetRecord(StreakKey, kills);
        }

        /// <summary>The most kills without harm: the record, or the run's streak while it lasts and is longer.</summary>
        public int BestStreak => Math.Max(player.State.Records.GetValueOrDefault(StreakKey), player.Run.KillsSinceHurt);

        void Advance(QuestTrigger trigger, int value, ReadOnlySpan<string> targets)
        {
            var open = player.OpenQuests(trigger, targets);
            foreach (var (quest, definition) in open)
            {
                if (value > quest.QuestProgress)
                    player.Advance(quest, definition, value);
            }

            GiveBack(open);
        }

        /// <summary>
        /// A run that was credited <paramref name="from"/> seconds has lasted <paramref name="to"/>. A one-off quest asks for
        /// that long in one run; a daily, weekly or monthly one adds up its period's runs.
        /// </summary>
        public void Survive(QuestTrigger trigger, int from, int to, params ReadOnlySpan<string> targets)
        {
            var (records, key) = (player.State.Records, RecordKey((int)trigger, targets));
            if (to > records.GetValueOrDefault(key))
                player.SetRecord(key, to);

            var open = player.OpenQuests(trigger, targets);
            foreach (var (quest, definition) in open)
            {
                if (IsTimed((QuestType)quest.QuestType))
                    player.Advance(quest, definition, quest.QuestProgress + to - from);
                else if (to > quest.QuestProgress)
                    player.Advance(quest, definition, to);
            }

            GiveBack(open);
        }

        /// <summary>Completes the quests whose target is a time limit that these seconds keep.</summary>
        public void BeatTime(QuestTrigger trigger, int seconds)
        {
            var open = player.OpenQuests(trigger, []);
            foreach (var (quest, definition) in open)
            {
                if (seconds <= definition.TargetCount)
                    player.Advance(quest, definition, definition.TargetCount);
            }

            GiveBack(open);
        }

        public int RecordFor(QuestDefinitionEntry definition)
        {
            var key = RecordKey(definition.Trigger, CollectionsMarshal.AsSpan(definition.Targets));
            return key == StreakKey ? player.BestStreak : player.State.Records.GetValueOrDefault(key);
        }

        public void Advance(Quest quest, QuestDefinitionEntry definition, int progress)
        {
            var (target, now) = (Math.Max(definition.TargetCount, 1), player.World.Timestamp);
            if (quest.QuestType == (int)QuestType.Repeatable)
            {
                player.Quests.Put(player.Advanced(quest, progress % target, quest.QuestCompleted, now));
                player.PayRunIncome(definition, times: progress / target);
                return;
            }

            quest = player.Quests.Put(player.Advanced(quest, Math.Min(progress, target), progress >= target, now));
            if (quest.QuestCompleted && definition.IsAutoClaimed)
                player.ClaimQuest(quest.ServerId);

            if (quest.QuestCompleted && definition.Trigger == (int)QuestTrigger.OnSlaySpecificEnemyInSpecificMission)
                player.OpenArenas();
        }

        /// <summary>The quest with that progress, in a row that a kept write replaced if there is one.</summary>
        Quest Advanced(Quest quest, int progress, bool completed, Timestamp now)
        {
            if (player.Tables.Quests.Spares.TryTake() is not { } next)
                return quest with { QuestProgress = progress, QuestCompleted = completed, LastUpdated = now };

            (next.ServerId, next.Owner, next.QuestEntry, next.QuestType, next.QuestTriggerType, next.DetailState) =
                (quest.ServerId, quest.Owner, quest.QuestEntry, quest.QuestType, quest.QuestTriggerType, quest.DetailState);
            (next.QuestProgress, next.LastUpdated, next.QuestCompleted, next.QuestClaimed) =
                (progress, now, completed, quest.QuestClaimed);
            return next;
        }

        /// <summary>The repeatable quests are never shown or claimed: they are what a run pays.</summary>
        void PayRunIncome(QuestDefinitionEntry definition, int times)
        {
            if (times <= 0)
                return;

            // By index, as a run pays at nearly every kill.
            for (var i = 0; i < definition.Rewards.Count; i++)
            {
                if (player.Tables.QuestRewards.Find(definition.Rewards[i]) is { } reward)
                    player.Loot(definition.QuestName, reward.TargetAddress, checked(reward.Quantity * times));
            }
        }

        /// <returns>
        /// A list of its own, since advancing one quest can reach others, to give back once read; one that nobody adds to if none
        /// is open.
        /// </returns>
        List<(Quest Quest, QuestDefinitionEntry Definition)> OpenQuests(QuestTrigger trigger, ReadOnlySpan<string> targets)
        {
            var key = Names.Key(targets);
            List<(Quest, QuestDefinitionEntry)>? open = null;

            // Read in place: nothing changes a quest until they are all found.
            var (table, rows) = (player.Quests.Table, player.Quests.Table.PartitionOf(player.Identity));
            var ids = table.KeysIn(player.Identity, (int)trigger);
            for (var i = 0; i < ids.Count; i++)
            {
                var quest = (Quest)rows![ids[i]];
                if (!quest.QuestCompleted
                    && player.DefinitionOf(quest) is { } definition && definition.IsAbout(targets.Length, key))
                    (open ??= spareOpen.TryTake() ?? []).Add((quest, definition));
            }

            return open ?? NoneOpen;
        }
    }
}
