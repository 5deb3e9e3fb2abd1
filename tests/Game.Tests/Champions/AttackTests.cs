/*
 * Fires volleys, swings and auras at posts in a sandbox and compares the damage, effects and
 * healing with worked numbers. Most tests open a Bout, set card levels straight on the sheet,
 * place posts with Unaimed and trigger one attack by Fire or by Gravik's own method. Running the
 * game then lets the shots land before the posts are read. The last test leaves the champions to
 * attack by themselves, standing and walking.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;
using static SpacetimeDB.Types.PlayerStatistic;
using Effect = SpacetimeDB.Types.ProjectileEffectType;

namespace Gloamreach.Game.Tests.Champions;

public sealed class AttackTests
{
    [Fact]
    public void TheFanWeakensOutwardsAndStrikesEachEnemyOnce() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        bout.Set((BaseMultiProjectile, 4), (Mirrorshot, 2));
        Fire();
        // The wrap maps headings to the range from -90 to 270, so 345 reads as -15 while the
        // backward shot reads as 180. Damage drops by 17 for each place away from the strongest
        // shot: 100, 83, 66.
        Assert.Equal(
            [(-15, 66), (-5, 83), (5, 100), (15, 83), (180, 150)],
            Scenes.FindAll<BaseProjectile>()
                .Select(shot => (Maths.RoundToInt(Maths.Wrap(shot.Node.Heading + 90, 360) - 90), shot.Parameters.damage))
                .Order());
        game.Run(1);

        var near = Unaimed(0, 1.2f);
        Fire();
        game.Run(1);
        Assert.Single(near.Hits);

        // A wall is no target, so it stops every shot of a volley.
        bout.Champion.Node.Teleport(new(0, 0, 14.5f));
        // Without this the mirrored shot would fly away from the wall and still be found in the
        // scene.
        bout.Set((Mirrorshot, 0));
        Fire();
        game.Run(0.15f);
        Assert.Empty(Scenes.FindAll<BaseProjectile>());
    });

    [Fact]
    public void AShotCarriesItsCardsToItsFirstVictimOnly() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        var (first, bounced, pierced, spared) = (Unaimed(0, 3), Unaimed(-3, 2.4f), Unaimed(-5, 2.4f), Unaimed(-7, 2.4f));
        var beside = Unaimed(2, 2.5f);
        // The champion must have lost life before the volley, or the healing of VapiricArrow could
        // not show.
        bout.Champion.Hit(100, 1);
        bout.Set((ProjectileAcid, 5), (Slowshot, 4), (Binding, 2), (SplitShot, 1), (VapiricArrow, 2));
        Fire();
        game.Run(1);
        // Slowshot is set as well, yet beside Binding no slowing is expected.
        Assert.Equal([(Effect.Acid, 250), (Effect.Binding, 20)], first.Effects);
        Assert.Equal([75, 75], [.. beside.Hits, .. bounced.Hits]);
        Assert.Equal(910, bout.Champion.CurrentLife);

        beside.Node.Active = false;
        bounced.Hits.Clear();
        // The one post that may be targeted now, so the ricochet has somewhere to turn.
        bounced.IsNotTargetable = false;
        bout.Set((SplitShot, 0), (Ricochet, 1), (BaseProjectilePierce, 1));
        bout.Champion.GetMotionControl.DisableControl();
        Fire();
        game.Run(1);
        // The three lists joined hold two full hits, so one ricochet and one pierce are paid for
        // and no third victim is struck.
        Assert.Equal([100, 100], [.. bounced.Hits, .. pierced.Hits, .. spared.Hits]);
        // Effects were not cleared between the volleys, so this covers the first one too.
        Assert.Empty(bounced.Effects);
    });

    [Fact]
    public void SplitChildrenOfTheSecondGenerationKeepTheLevelsBonus() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        Unaimed(0, 3);
        foreach (var side in (float[])[-2, 2])
            for (var z = 0.2f; z < 5; z += 1.2f)
                Unaimed(side, z);
        bout.Set((SplitShot, 2));
        HashSet<(int Damage, int Split)> flown = [];
        // Shots are sampled at each tick because they may be gone when the second is over. The set
        // folds repeated sightings of the same damage and split into one.
        game.Ticked += () =>
            flown.UnionWith(Scenes.FindAll<BaseProjectile>().Select(shot => (shot.Parameters.damage, shot.Parameters.split)));
        Fire();
        game.Run(1);

        // At 125% for the second level, less a quarter for the generation: floor(1.25 × 125 × 0.75).
        Assert.Equal([(100, 1), (117, 0), (125, 0)], flown.Order());
    });

    [Fact]
    public void ASwingAppliesEveryCardOfTheMeleeDeck() => Play.InMenu(game =>
    {
        var bout = new Bout(game, "Gravik");
        var attack = game.Find<PlayerAttack_Gravik>();
        // A blow of 100 leaves the frail post 10 of its 110, about nine per cent of its life.
        var (ahead, frail, behind) = (Unaimed(0, 1.5f), Unaimed(1, 2, life: 110), Unaimed(0, -2));
        bout.Champion.Hit(100, 1);
        var life = bout.Champion.CurrentLife;
        bout.Set((ProjectileKnockback, 2), (Slowshot, 5), (Binding, 3), (ProjectileAcid, 2), (BeastMark, 1), (Overkill, 1),
            (VapiricArrow, 4), (Mirrorshot, 5), (ProjectileElectric, 2));
        attack.PlayerAttack_Assist01();

        // No step of the game is run after the swing, so its hits, effects and healing must be
        // complete when the call returns.
        Assert.Equal([100], ahead.Hits);
        // Slowing, BeastMark and Overkill have no modifier, so their cards add nothing to a hit.
        Assert.Equal([(Effect.Binding, 30), (Effect.Acid, 50), (Effect.Electric, 50)], ahead.Effects);
        Assert.DoesNotContain(frail.Effects, effect => effect.Type == Effect.Overkill);
        Assert.Equal((Vector3.UnitZ, GlobalParams.globalKnockbackPower), (ahead.KnockDir, ahead.KnockForce));
        Assert.Equal([100], behind.Hits);
        Assert.Equal(life + 20, bout.Champion.CurrentLife);

        frail.Node.Active = behind.Node.Active = false;
        var beyond = Unaimed(0.9f, 4.6f);
        bout.Set((Mirrorshot, 0), (PlayerStatistic.IllusionClone, 2), (PlayerStatistic.ChainLightning, 1), (Soulbomb, 5));
        attack.PlayerAttack_Assist01();
        game.Run(2);
        // Soulbomb deals 65 at level five for an attack of 100, so leaving out that number counts
        // the other hits apart from the blasts.
        Assert.Equal(2, beyond.Hits.Count(hit => hit != 65));
        Assert.Contains(65, beyond.Hits);
    });

    [Fact]
    public void TheAuraStrikesThreeTimesASecondWithEveryFourthHitMajor() => Play.InMenu(game =>
    {
        var bout = new Bout(game, "Vuzurir");
        var (target, behind) = (Post.At(3, 0), Post.At(-3.5f, 0));
        bout.Set((Binding, 1));
        game.Run(1);
        Assert.Empty(behind.Hits);

        target.Hits.Clear();
        target.Effects.Clear();
        bout.Set((Mirrorshot, 1));
        game.Run(4);
        // Twelve hits in four seconds make three a second, and one effect for every fourth hit
        // makes three.
        Assert.Equal(Enumerable.Repeat(34, 12), target.Hits);
        Assert.Equal(3, target.Effects.Count);
        Assert.Equal(Enumerable.Repeat(20, 12), behind.Hits);
    });

    static readonly (string Champion, bool HasBook)[] Attackers =
    [
        ("Zuvavur", true),
        ("Dedide", true),
        ("Rozuvar", false),
        ("Rezuzode", false),
        ("Gravik", false),
    ];

    [Fact]
    public void AllAttackWhenStillAndBooksOnTheMoveToo() =>
        Play.InMenu(game => Bout.ForEach(game, Attackers, each => new Bout(game, each.Champion), (bout, each) =>
        {
            // A book turns a degree a step, so it takes a while to face a target behind.
            var target = Post.At(0, -2.5f);
            game.Run(4);
            target.Hits.Clear();
            game.Run(3);
            Assert.InRange(target.Hits.Count, 4, 9);

            InputFeed.SetKey(Key.W, true);
            game.Run(0.3f);
            // Drops the hits from the standing phase and from the first moments of walking.
            target.Hits.Clear();
            for (var step = 0; step < 90; step++)
            {
                // The target is moved along before every step, so it stays 2.5 behind the champion
                // and never falls out of reach.
                target.Node.Position = bout.Position - 2.5f * Vector3.UnitZ;
                game.Tick();
            }

            InputFeed.SetKey(Key.W, false);
            Assert.Equal(each.HasBook, target.Hits.Count > 0);
        }));

    static void Fire() =>
        Scenes.Find<PlayerAttack>()!.ExecuteAttackLogic(PlayerEntity.PlayerTransform.Position, Quaternion.Identity, null);

    /// <summary>
    /// A post that the champion does not aim at but that shots and swings still strike. The large
    /// default life lets it outlast the hits of a test.
    /// </summary>
    static Post Unaimed(float x, float z, int life = 100_000)
    {
        var post = Post.At(x, z, life);
        post.IsNotTargetable = true;
        return post;
    }
}
