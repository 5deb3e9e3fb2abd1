using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player.Abilities;
using Gloamreach.Game.Player.Attack;
using static SpacetimeDB.Types.PlayerStatistic;
using Effect = SpacetimeDB.Types.ProjectileEffectType;

namespace Gloamreach.Game.Tests.Champions;

public sealed class MeleeDeckTests
{
    /// <summary>What one swing for 100 comes to at each of a card's five levels.</summary>
    static readonly (string Card, Func<Swing, int> Measure, int[] ByLevel)[] Deck =
    [
        ("Force Knock", swing => swing.Knockback, [50, 100, 150, 200, 250]),
        // Slowing, BeastMark and Overkill have no modifier: a hit that asks for one applies nothing.
        ("Slowshot", swing => swing.Inflicted(Effect.Slowing), [0, 0, 0, 0, 0]),
        ("Binding Shot", swing => swing.Inflicted(Effect.Binding), [10, 20, 30, 40, 50]),
        ("Toxic Coating", swing => swing.Inflicted(Effect.Acid), [25, 50, 75, 100, 125]),
        ("BeastMark", swing => swing.Inflicted(Effect.BeastMark), [0, 0, 0, 0, 0]),
        ("Lifesteal", swing => swing.Healed, [5, 10, 15, 20, 25]),
        ("Mirrorshot", swing => swing.Behind.Hits.Single(), [60, 70, 80, 90, 100]),
        ("Overkill", swing => swing.Executed, [0, 0, 0, 0, 0]),
        ("Illusion Clone", swing => swing.FurtherHits, [1, 2, 3, 4, 7]),
        ("Chain Lightning", swing => swing.FurtherHits, [2, 3, 4, 5, 8]),
        ("Deathblast", swing => swing.Blast, [12, 25, 37, 50, 62]),
    ];

    [Fact]
    public void EachCardDoesWhatItsLevelSays() =>
        Play.InMenu(game => Bout.ForEach(game, Deck, _ => new Bout(game, "Gravik"), (bout, each) =>
        {
            var measured = Enumerable.Range(1, 5).Select(level =>
            {
                game.GiveCard(each.Card, level);
                return each.Measure(new Swing(game, bout));
            });
            Assert.Equal(each.ByLevel, measured.ToArray());
        }));

    /// <summary>One swipe through seven posts, with an eighth behind the champion.</summary>
    sealed class Swing
    {
        const int Damage = 100;

        /// <summary>The blow leaves the first five with 5, 15, 25, 35 and 45 per cent of their lives.</summary>
        static readonly int[] Lives = [105, 118, 133, 154, 182, 1000, 1000];

        readonly List<Post> ahead;

        public Swing(Playthrough game, Bout bout)
        {
            // The server's sheet has just replaced the bout's.
            game.Run(0.6f);
            bout.Set((BaseAttackRating, Damage), (BaseCriticalChance, 0), (BaseDodgeChance, 0));
            bout.HoldFire();
            game.Find<PlayerSpecialAbilityManager>().UpdateAbilities();
            bout.Champion.Hit(100, 1);
            ahead = [.. Lives.Select((life, i) => Post.At(0.5f * i - 1.5f, 2, life))];
            Behind = Post.At(0, -2.5f);

            var life = bout.Champion.CurrentLife;
            game.Find<PlayerAttack_Gravik>().PlayerAttack_Assist01();
            Healed = bout.Champion.CurrentLife - life;
            Knockback = Maths.RoundToInt(100 * ahead[0].KnockForce / GlobalParams.globalKnockbackPower);

            // Long enough for the longest chain, at a jump each half second.
            game.Run(4.5f);

            Assert.All(ahead, post => Assert.Equal(Damage, post.Hits[0]));
            FurtherHits = ahead.Append(Behind).Sum(post => post.Hits.Count) - ahead.Count;

            ahead[1].Hits.Clear();
            Hub.Gameplay.OnEnemyDeath.Invoke(ahead[0]);
            game.Run(0.5f);
            Blast = ahead[1].Hits.Sum();
            foreach (var post in ahead.Append(Behind))
            {
                EnemyManager.Instance!.RemoveEnemy(post);
                post.Node.Active = false;
            }
        }

        public Post Behind { get; }

        public int Healed { get; }

        /// <summary>In per cent of the global power.</summary>
        public int Knockback { get; }

        /// <summary>Beyond the swipe's own.</summary>
        public int FurtherHits { get; }

        /// <summary>What a post takes when its neighbour then dies.</summary>
        public int Blast { get; }

        public int Executed => ahead.Count(post => post.Effects.Contains((Effect.Overkill, 2 * post.MaxLife)));

        public int Inflicted(Effect effect) => ahead[0].Effects.Where(each => each.Type == effect).Sum(each => each.Amount);
    }
}
