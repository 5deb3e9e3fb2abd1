/*
 * Checks what a hit costs the champion after defence, shields, dodges and the short protection
 * that follows a hit, and when life comes back. Defence is tested as a plain calculation, the rest
 * in a running game where hits are dealt directly and the loss is read from CurrentLife. Timing
 * matters throughout, since each wait decides whether a protection or a regeneration has run its
 * course.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using static SpacetimeDB.Types.PlayerStatistic;

namespace Gloamreach.Game.Tests.Champions;

public sealed class DamageIntakeTests
{
    /// <summary>
    /// The talent counts in thousandths, so 500 halves a hit of 100. The last row shows the floor:
    /// even a hit of 0 costs 1.
    /// </summary>
    [Theory]
    [InlineData(100, 500, 0, 50)]
    [InlineData(100, 0, 1, 92)]
    [InlineData(100, 0, 4, 81)]
    [InlineData(100, 0, 5, 75)]
    [InlineData(0, 0, 0, 1)]
    public void DefenceLeavesAtLeastOne(int damage, int talent, int card, int taken) =>
        Assert.Equal(taken, PlayerEntity.AfterDefence(damage, talent, card));

    [Fact]
    public void ShieldsDodgesFramesAndThornsEachHaveTheirSay() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        var champion = bout.Champion;
        bout.HoldFire();

        Hub.Gameplay.OnPlayerGainedShield.Invoke();
        // The calls run from left to right, so the first uses up the shield and the second shows
        // the plain loss.
        Assert.Equal([0, 100], [LossFromTwoHits(), LossFromTwoHits()]);

        bout.Set((BaseDodgeChance, 100));
        Assert.Equal(0, LossFromTwoHits());

        var attacker = Post.At(0, 5);
        bout.Set((BaseDodgeChance, 0), (ReflectDamage, 5), (BaseElementalAttackRating, 100));
        Assert.Equal(100, LossFromTwoHits(attacker));
        // Only the hit that landed is answered, with 120 give or take a tenth.
        Assert.InRange(Assert.Single(attacker.Hits), 108, 132);

        // An offer that closes must not end the protection that a skill gave.
        champion.SetInvulnerable("skill", true);
        Hub.Gameplay.OnPlayerInvulnerable.Invoke(true);
        Hub.Gameplay.OnPlayerInvulnerable.Invoke(false);
        Assert.Equal(0, LossFromTwoHits());
        champion.SetInvulnerable("skill", false);

        bout.Set((GhostWalk, 5));
        // The first hit costs 100 and starts a protection that outlasts the usual frames, so the
        // next pair costs nothing.
        Assert.Equal([100, 0], [LossFromTwoHits(), LossFromTwoHits()]);
        Assert.Equal(Layers.PlayerEthereal, champion.Node.Layer);
        game.Run(3.5f);
        Assert.Equal([100, 100], [LossFromTwoHits(), LossFromTwoHits()]);
        Assert.Equal(Layers.Player, champion.Node.Layer);

        // Both hits fall in the same step, so the frames started by the first normally stop the
        // second and the loss is 100. The wait lets those frames end before the next call.
        int LossFromTwoHits(EnemyEntity? source = null)
        {
            var before = champion.CurrentLife;
            champion.TakeDamage(100, false, ProjectileEffectType.Normal, 1, source);
            champion.TakeDamage(100, false, ProjectileEffectType.Normal, 1, source);
            game.Run(0.56f);
            return before - champion.CurrentLife;
        }
    });

    [Fact]
    public void TheEndOfAHitsFramesDuringASwarmLeavesTheChampionOnItsLayerAndTheCameraAtRest() => Play.InMenu(game =>
    {
        var champion = new Bout(game, "Gravik").Champion;
        var rest = Camera.Main!.Node.LocalPosition;
        champion.Hit(100, 1);
        game.Press(Key.Space);
        Hub.Gameplay.OnPlayerReceivedDamage.Invoke(1, champion, true, ProjectileEffectType.Normal);
        game.Run(1);
        Assert.Equal((Layers.Player, rest), (champion.Node.Layer, Camera.Main.Node.LocalPosition));
        game.Run(2.2f);
        Assert.Equal(Layers.Player, champion.Node.Layer);
    });

    [Fact]
    public void RegenerationStaysStoppedAfterAReviveUntilItsStatisticChanges() => Play.InMenu(game =>
    {
        var bout = new Bout(game);
        var champion = bout.Champion;
        bout.Take(HPRegen);
        bout.Set((BaseDodgeChance, 0));
        // With no handler left, nothing answers the deadly hit and life stays at 0.
        Hub.Gameplay.OnPlayerAttemptDeath.Clear();

        champion.Hit(99_999, 1);
        champion.HealExactAmount(5);
        game.Run(6);
        Assert.Equal(0, champion.CurrentLife);

        Hub.Gameplay.OnHealthOrbPicked.Invoke(100);
        champion.Hit(500, 1);
        game.Run(5.2f);
        Assert.Equal(500, champion.CurrentLife);

        // The same wait that brought nothing before now brings one payment, HPRegen per cent of
        // full life: at 1000 life, a value of 2 adds 20.
        bout.Take(HPRegen);
        game.Run(5.2f);
        Assert.Equal(500 + champion.HPRegen.Value * champion.MaxLife / 100, champion.CurrentLife, 1f);
    });
}
