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
            var levels = new Modifiers();
            for (var level = 2; level <= champion.Level && definition.CharacterEffectors is { Count: > 0 } growth; level++)
            {
                if (effectors.Find(growth[(level - 2) % growth.Count]) is { } effector)
                    levels.Add(effector, asPoints: true);
            }

            var lasting = new Modifiers();
            foreach (var effector in effectors.FindAll(player.LastingEffects()))
                lasting.Add(effector, asPoints: false);

            var passing = new Modifiers();
            var applied = new List<EffectorValue>();
            foreach (var (address, source) in player.IsRunning(champion.ServerId) ? player.ActiveEffects() : [])
            {
                if (effectors.Find(address) is not { } effector)
                    continue;

                passing.Add(effector, asPoints: IsPercentageFromZero(effector.StatType), Weight(effector));
                applied.Add(new EffectorValue((int)effector.StatType, address, source, (ulong)applied.Count + 1));
            }

            player.Stats.Put(new Stat(champion.ServerId, player.Identity, [.. Enumerable.Range(0, StatCount).Select(Project)]));
            player.Effectors.Put(new Effector(champion.ServerId, player.Identity, applied));

            StatValue Project(int stat)
            {
                var baseValue = levels.Apply(stat, definition.CharacterBaseStats[stat]);
                var projected = lasting.Apply(stat, baseValue);
                var boosted = (int)MathF.Floor((QualityBoost((PlayerStatistic)stat) * champion.Quality + 1) * projected);
                var growth = definition.CharacterPerLevelStats[stat];
                return new StatValue(
                    stat, baseValue, growth, passing.Apply(stat, boosted), lasting.Percent[stat] + passing.Percent[stat]);
            }
        }

        IEnumerable<int> LastingEffects()
        {
            var talents = player.Tables.TalentData.FindAll(player.Talents.Select(talent => talent.Address));
            var gear = player.Tables.ItemData.FindAll(player.Equipped.Select(item => item.Address));
            return talents.SelectMany(talent => talent.Effects).Concat(gear.SelectMany(piece => piece.ItemEffects));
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

    /// <summary>One layer of effects: its points are added first, then its percents together.</summary>
    sealed class Modifiers
    {
        readonly int[] points = new int[StatCount];

        public float[] Percent { get; } = new float[StatCount];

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

        public int Apply(int stat, int value) => (int)MathF.Floor(((float)value + points[stat]) * (1 + Percent[stat]));
    }
}
