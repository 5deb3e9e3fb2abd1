namespace Gloamreach.LocalServer.Rules;

/// <summary>
/// A champion's statistics. Up to the quality boost this is the menu's projection step for step, single precision included,
/// so that a run starts with exactly the numbers that the player was shown.
/// </summary>
static class StatSheets
{
    const int StatCount = (int)PlayerStatistic.Count;

    extension(Player player)
    {
        /// <summary>Gear and talents apply to every champion.</summary>
        public void RefreshAllStats()
        {
            foreach (var champion in player.Champions)
                player.RefreshStats(champion);
        }

        public void RefreshStats(Champion champion)
        {
            var effectors = player.Tables.EffectorData;
            var definition = player.Tables.ChampionData.Require(champion.Address, "champion");
            var (levels, lasting, passing) = Layers.Cleared();
            for (var level = 2; level <= champion.Level && definition.CharacterEffectors is { Count: > 0 } growth; level++)
            {
                if (effectors.Find(growth[(level - 2) % growth.Count]) is { } effector)
                    levels.Add(effector, asPoints: true);
            }

            // Talents, then worn gear, in the menu's order, since the percents add up in single precision.
            foreach (var talent in player.Talents)
            {
                if (player.Tables.TalentData.Find(talent.Address) is { } known)
                    lasting.AddAll(effectors, known.Effects);
            }

            foreach (var item in player.Items)
            {
                if (item.ItemContext == (int)ItemContext.Equipped && player.Tables.ItemData.Find(item.Address) is { } piece)
                    lasting.AddAll(effectors, piece.ItemEffects);
            }

            var applied = new List<EffectorValue>();
            foreach (var (address, source) in player.IsRunning(champion.ServerId) ? player.ActiveEffects() : [])
            {
                if (effectors.Find(address) is not { } effector)
                    continue;

                passing.Add(effector, asPoints: IsPercentageFromZero(effector.StatType), Weight(effector));
                applied.Add(new EffectorValue((int)effector.StatType, address, source, (ulong)applied.Count + 1));
            }

            // Most refreshes (every embark and disembark) change nothing, so values and rows are made only where they differ.
            var before = player.Stats.Find(champion.ServerId)?.Stats;
            List<StatValue>? stats = null;
            for (var stat = 0; stat < StatCount; stat++)
            {
                var (baseValue, growth, current, percent) = Project(stat);
                var old = before is not null && stat < before.Count ? before[stat] : null;
                var same = old is not null && (old.Index, old.BaseValue, old.Growth, old.CurrentValue) == (stat, baseValue, growth, current)
                    && old.Percentage.Equals(percent);
                if (stats is null && same && before!.Count == StatCount)
                    continue;

                if (stats is null)
                {
                    stats = new List<StatValue>(StatCount);
                    for (var i = 0; i < stat; i++)
                        stats.Add(before![i]);
                }

                stats.Add(same ? old! : new StatValue(stat, baseValue, growth, current, percent));
            }

            if (stats is not null || before is null)
                player.Stats.Put(new Stat(champion.ServerId, player.Identity, stats ?? []));
            if (player.Effectors.Find(champion.ServerId)?.Effectors is not { } held || !held.SequenceEqual(applied))
                player.Effectors.Put(new Effector(champion.ServerId, player.Identity, applied));

            (int Base, int Growth, int Current, float Percent) Project(int stat)
            {
                var baseValue = levels.Apply(stat, definition.CharacterBaseStats[stat]);
                var projected = lasting.Apply(stat, baseValue);
                var boosted = (int)MathF.Floor((QualityBoost((PlayerStatistic)stat) * champion.Quality + 1) * projected);
                return (baseValue, definition.CharacterPerLevelStats[stat], passing.Apply(stat, boosted),
                    lasting.Percent[stat] + passing.Percent[stat]);
            }
        }
    }

    static float QualityBoost(PlayerStatistic stat) => stat switch
    {
        PlayerStatistic.BaseMaxHealth or PlayerStatistic.BaseAttackRating or PlayerStatistic.BaseElementalAttackRating => 0.1f,
        PlayerStatistic.Talent_XPGain => 0.05f,
        _ => 0,
    };

    /// <summary>A percent of nothing is nothing, so on these a card's or a buff's percent counts as points.</summary>
    static bool IsPercentageFromZero(PlayerStatistic stat) =>
        stat is PlayerStatistic.BaseElementalAttackRating or PlayerStatistic.BaseDodgeChance
            or PlayerStatistic.BaseSkillCooldown or PlayerStatistic.AbilityCritical;

    /// <summary>Only every fifth point of move speed quickens a champion, so a card's single point stands for a level.</summary>
    static int Weight(StatEffectorEntry effector) =>
        effector is { StatType: PlayerStatistic.BaseMoveSpeed, Value: 1, IsPercent: false } ? Tuning.MoveSpeedPerCard : 1;

    /// <summary>The three layers of a refresh, kept on each thread, as every embark and disembark refreshes.</summary>
    static class Layers
    {
        [ThreadStatic]
        static (Modifiers, Modifiers, Modifiers)? kept;

        public static (Modifiers Levels, Modifiers Lasting, Modifiers Passing) Cleared()
        {
            var layers = kept ??= (new(), new(), new());
            layers.Item1.Clear();
            layers.Item2.Clear();
            layers.Item3.Clear();
            return layers;
        }
    }

    /// <summary>One layer of effects: its points are added first, then its percents together.</summary>
    sealed class Modifiers
    {
        readonly int[] points = new int[StatCount];

        public float[] Percent { get; } = new float[StatCount];

        public void Clear()
        {
            Array.Clear(points);
            Array.Clear(Percent);
        }

        public void Add(StatEffectorEntry effector, bool asPoints, int weight = 1)
        {
            var stat = (int)effector.StatType;
            if (stat >= StatCount)
                return;

            if (effector.IsPercent && !asPoints)
                Percent[stat] += effector.Value / 100f;
            else
                points[stat] += weight * effector.Value;
        }

        public void AddAll(Rows<StatEffectorEntry> effectors, List<int> addresses)
        {
            foreach (var address in addresses)
            {
                if (effectors.Find(address) is { } effector)
                    Add(effector, asPoints: false);
            }
        }

        public int Apply(int stat, int value) => (int)MathF.Floor(((float)value + points[stat]) * (1 + Percent[stat]));
    }
}
