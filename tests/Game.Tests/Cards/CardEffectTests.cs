/*
 * Measures what cards do at each of their five levels and holds the results against both a table
 * of expected numbers and the words on the card. Each Promise names a card, its five values, the
 * phrases its texts must contain and a function that measures one level on a CardTrial.
 * EachLevelOfACardDoesWhatItSays runs through them with a Bout for each, and a further test
 * compares the measured cards with those on offer, so a new card without a measurement fails.
 * Cards that deal damage of their own are measured in AbilityTests and are counted in through its
 * Damages table.
 */
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Game.Tests.Champions;
using static SpacetimeDB.Types.PlayerStatistic;

namespace Gloamreach.Game.Tests.Cards;

public sealed class CardEffectTests
{
    /// <summary>
    /// The measures are whole numbers in the card's own unit, mostly percent, because CardTrial
    /// sets the attack to 100. XP Boost, for instance, turns an orb of 10 into 13 at level 1, and
    /// 13 * 10 - 100 is the 30 expected. Where the steps are uneven or the text has no number, as
    /// with SplitShot, the phrase is written out instead of filled in.
    /// </summary>
    static readonly Promise[] Promises =
    [
        new("Binding Shot", [1, 2, 3, 4, 5], "{0} second|{1} second|{2} seconds",
            trial => trial.Shoot().Row[0].Effects.Single().Amount / 10),
        new("Toxic Coating", [25, 50, 75, 100, 250], "{0}%|{1}%|{2}%", trial => trial.Shoot().Row[0].Effects.Single().Amount),
        new("Mirrorshot", [100, 150, 200, 250, 300], "behind|{1}%|{2}%", trial => trial.Shoot().Behind.Hits.Single()),
        new("Pierce", [1, 2, 3, 4, 5], "{0} enemy|{1} more|{2} enemies", FurtherPostsHit),
        new("Ricochet", [1, 2, 3, 4, 5], "{0} more|once more|{2} times", FurtherPostsHit),
        new("Multishot", [3, 5, 7, 9, 11], "2 more|{1} more|{2} shots", trial => ShotsInFlight(trial.Shoot(0.02f)).Count),
        new("SplitShot", [75, 125, 112, 175, 150], "{0}%|harder|three times",
            trial => ShotsInFlight(trial.Shoot(0.2f)).Max(shot => shot.Parameters.damage)),
        new("Thundershot", [2, 3, 4, 5, 6], "{0} nearby|{1} more|{2} enemies",
            trial => trial.Shoot().Posts.Sum(post => post.Effects.Count(arc => arc.Amount == 50))),
        new("Chain Lightning", [3, 4, 5, 6, 9], "arc|{1} more|3 more",
            trial => trial.Shoot(seconds: 5.5f).Posts.Sum(post => post.Hits.Count) - 1),
        new("Soulbomb", [25, 35, 45, 55, 65], "{0}%|{1}%|{2}%", trial => trial.Shoot().Row[2].Hits.Max()),
        new("Lifesteal", [5, 10, 15, 20, 25], "{0}%|{1}%|{2}%", trial => trial.HealedBy(() => trial.Shoot())),
        new("Deathblast", [12, 25, 37, 50, 62], "{0}.5%|12.5%|{2}.5%", trial => trial.BlastOfADeath()),

        new("Runic Shield", [1, 2, 3, 4, 4], "one hit|{1} more|10 seconds", trial => trial.BlowsBlocked()),
        new("Reflect Damage", [10, 20, 30, 40, 60], "{0}%|{1}%|{2}%", PercentReflected),

        // The fourth level's share is a hair under a fifth as a float.
        new("Defense Up", [8, 12, 16, 19, 25], "{0}%|{1}%|{2}%", trial => 100 - trial.Suffer(100)),
        new("Ghost Walk", [15, 20, 25, 30, 45], "1.5 s|0.5 s|4.5 s", trial => trial.TenthsOfASecondAsAGhost()),
        new("Regeneration", [1, 2, 3, 4, 5], "{0}%|{1}%|{2}%", trial => trial.PercentRegeneratedIn(5)),
        new("Running Speed", [7, 14, 21, 29, 36], "{0}%|{1}%|35%", trial => trial.PercentOfStrideGained()),
        new("Magnet", [25, 50, 75, 100, 125], "{0}%|{1}%|{1}%", trial => trial.ReachGained()),
        new("XP Boost", [30, 60, 90, 120, 230], "{0}%|{1}%|{2}%", trial => trial.ExperienceFromAnOrbOf(10) * 10 - 100),
        new("Faster Skills", [5, 10, 15, 20, 25], "{0}%|{1}%|{2}%", PercentOfCooldownSaved),

        Steady("Health Up", 100, "+{0} ", trial => trial.PointsGained(BaseMaxHealth)),
        Steady("Attack Speed Up", 10, "+{0} ", trial => trial.PointsGained(BaseAttackSpeed)),
        Steady("Attack Up", 50, "+{0}%", trial => trial.PercentGained(BaseAttackRating)),
        Steady("Ability Up", 50, "+{0}%", trial => trial.PointsGained(BaseElementalAttackRating)),
        Steady("Bonus Health", 10, "+{0}%", trial => trial.PercentGained(BaseMaxHealth)),
        Steady("Bonus Attack", 25, "+{0}%", trial => trial.PercentGained(BaseAttackRating)),
        Steady("Bonus Ability", 25, "+{0}%", trial => trial.PointsGained(BaseElementalAttackRating)),
    ];

    [Fact]
    public void EachLevelOfACardDoesWhatItSays() => Play.InMenu(game =>
        Bout.ForEach(game, Promises, _ => new Bout(game), (bout, promise) =>
        {
            // The trial must be made before the first level is given, since its constructor reads
            // the statistics that gains are measured against.
            var trial = new CardTrial(game, bout);
            var measured = new List<int>();
            for (var level = 1; level <= 5; level++)
            {
                // Levels are given in rising order on the same trial, as a run would give them.
                game.GiveCard(promise.Card, level);
                measured.Add(promise.Measure(trial));
            }

            // Numbers are checked before words, because the words are filled in from the
            // measurements.
            Assert.Equal(promise.ByLevel, measured);
            var card = SpacetimeCollection.GetAll<CardAsset>().First(each => each.Name == promise.Card);
            // Multishot measures 3, 5, 7, 9, 11, so {0} is 3, {1} is 2 and {2} is 11. Its phrases
            // become "2 more", "2 more" and "11 shots", sought in the first, later and last text
            // in turn.
            var said = string.Format(promise.Says, measured[0], measured[1] - measured[0], measured[4]).Split('|');
            Assert.Contains(said[0], card.Description);
            Assert.Contains(said[1], card.LeveledDescription);
            Assert.Contains(said[2], card.FinalDescription);
        }));

    /// <summary>Slowing has no modifier, so the card's shots ask for one in vain.</summary>
    [Fact]
    public void SlowshotLeavesEveryShotAsItWas() => Play.InMenu(game =>
    {
        var trial = new CardTrial(game, new Bout(game));
        for (var level = 1; level <= 5; level++)
        {
            game.GiveCard("Slowshot", level);
            var hit = trial.Shoot().Row[0];
            // The plain hit of 100 must land with no effect attached, at every level.
            Assert.Empty(hit.Effects);
            Assert.Equal([100], hit.Hits);
        }
    });

    [Fact]
    public void EveryCardThatTheFirstChampionCanBeOfferedIsMeasured() => Play.InMenu(game =>
    {
        game.Embark();
        game.WaitUntil(() => game.Offer is not null);
        var manager = game.Find<WildcardManager>();
        // What can be offered is the pool's cards together with the extra deck, so both are
        // gathered after the first offer has shown that the run's deck is ready.
        var offered = manager.Pool!.Cards.Select(card => card.Data).Concat(manager.extraDeck!.Set).Select(card => card.Name);
        var measured = Promises.Select(each => each.Card).Append("Slowshot")
            .Concat(AbilityTests.Damages.Select(row => (string)row[0]));

        // Both lists are sorted and compared whole: a card missing on either side fails, and so
        // does one measured twice.
        Assert.Equal(offered.Order(), measured.Order());
    });

    /// <summary>
    /// Builds a promise for a card that gains the same amount at each level: a step of 10 expects
    /// 10, 20, 30, 40, 50. The one phrase stands for all three texts, and its {0} is the gain at
    /// level 1.
    /// </summary>
    static Promise Steady(string card, int step, string says, Func<CardTrial, int> measure) =>
        new(card, [.. Enumerable.Range(1, 5).Select(level => step * level)], $"{says}|{says}|{says}", measure);

    /// <summary>
    /// One is taken off for the post that any shot would hit. The row has seven posts, so up to six
    /// further hits can be told apart, one more than the top level needs.
    /// </summary>
    static int FurtherPostsHit(CardTrial trial) => trial.Shoot().Row.Count(post => post.Hits.Count > 0) - 1;

    /// <summary>
    /// The parameter is unused, but it makes callers pass the result of Shoot, so the attack is
    /// fired before the shots are looked for.
    /// </summary>
    static List<BaseProjectile> ShotsInFlight(CardTrial _) => Scenes.FindAll<BaseProjectile>();

    // Each blow is thrown back with a spread of a tenth, so many are averaged.
    static int PercentReflected(CardTrial trial) => 5 * (int)Math.Round(Enumerable.Range(0, 20).Average(_ =>
    {
        // Suffer clears the posts first, so Single sees this blow's reflection and no earlier one.
        // Dividing by 25 counts in twentieths of 500: a reflected 50 gives 2, and five times the
        // rounded average gives 10%.
        trial.Suffer(500);
        return trial.Behind.Hits.Single() / 25.0;
    }));

    static int PercentOfCooldownSaved(CardTrial trial)
    {
        var shortened = trial.Bout.SkillButton.GetSkillFinalCD();
        // Taking the reduction away gives the full cooldown to compare with. A skill shortened to
        // 0.95 of it has saved 5%. The statistic isn't put back here, as the next card brings a
        // new sheet.
        trial.Bout.Set((Skill_Card_CDReduction, 0));
        return (int)MathF.Round(100 * (1 - shortened / trial.Bout.SkillButton.GetSkillFinalCD()));
    }

    /// <param name="Says">Words of the first, later and last texts: {0} is level 1, {1} a step, {2} level 5.</param>
    sealed record Promise(string Card, int[] ByLevel, string Says, Func<CardTrial, int> Measure)
    {
        public override string ToString() => Card;
    }
}
