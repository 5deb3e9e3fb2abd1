/*
 * Checks eight shot cards, at levels one to five, against a table of expected numbers. Each card
 * gets its own bout with seven posts in a row ahead of the champion and one behind. The levels are
 * given in rising order within that bout, one volley is fired for each, and the card's Measure
 * reads its number from what the posts recorded. The five numbers are compared together, so a
 * failure prints the whole series.
 */
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Tests.Champions;

namespace Gloamreach.Game.Tests.Cards;

public sealed class ShotCardTests
{
    /// <summary>What each card's text promises at its five levels, for an attack of 100.</summary>
    static readonly (string Card, int[] Promised, Func<Post[], Post, int> Measure)[] Cards =
    [
        ("Slowshot", [15, 25, 35, 45, 70], (row, _) => row[0].Effects.Single().Amount),
        ("Binding Shot", [10, 20, 30, 40, 50], (row, _) => row[0].Effects.Single().Amount),
        ("Toxic Coating", [25, 50, 75, 100, 250], (row, _) => row[0].Effects.Single().Amount),
        ("Mirrorshot", [100, 150, 200, 250, 300], (_, behind) => behind.Hits.Single()),
        ("Pierce", [2, 3, 4, 5, 6], (row, _) => row.Count(post => post.Hits.Count > 0)),
        ("Thundershot", [2, 3, 4, 5, 6],
            (row, behind) => row.Append(behind).Sum(post => post.Effects.Count(arc => arc.Amount == 50))),
        ("Chain Lightning", [3, 4, 5, 6, 9], (row, behind) => row.Sum(post => post.Hits.Count) + behind.Hits.Count - 1),
        ("Soulbomb", [25, 35, 45, 55, 65], (row, _) => row[2].Hits.Max()),
    ];

    [Fact]
    public void EachLevelOfAShotCardDoesWhatItSays() => Play.InMenu(game =>
    {
        foreach (var (card, promised, measure) in Cards)
        {
            var bout = new Bout(game);
            var (row, behind) = (Enumerable.Range(0, 7).Select(i => Post.At(0, 2 + i)).ToArray(), Post.At(0, -3));
            var measured = new List<int>();
            for (var level = 1; level <= 5; level++)
            {
                game.GiveCard(card, level);
                // The sheet that the server sends with the card replaces the bout's values, so
                // they are set again after each GiveCard.
                bout.Set((PlayerStatistic.BaseAttackRating, 100), (PlayerStatistic.BaseCriticalChance, 0));
                bout.Champion.GetMotionControl.DisableControl();
                bout.Champion.currentEnemyTarget = null;
                game.Run(4);
                foreach (var post in row.Append(behind))
                {
                    // The posts serve five levels, and Single() and the sums must see this level's
                    // volley alone.
                    post.Hits.Clear();
                    post.Effects.Clear();
                }

                game.Find<PlayerAttack>().ExecuteAttackLogic(Vector3.Up, Quaternion.Identity, null);
                game.Run(2.5f);
                measured.Add(measure(row, behind));
            }

            Assert.True(promised.SequenceEqual(measured), $"{card} gave {string.Join(", ", measured)}");
            bout.Leave();
        }
    });
}
