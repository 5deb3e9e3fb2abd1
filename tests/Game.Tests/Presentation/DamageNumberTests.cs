/*
 * Provokes damage and healing in a sandbox run and reads the floating numbers that result. The
 * tests turn drawing on first, then compare what is on show with the entity that was hurt or
 * healed.
 */
using Gloamreach.Engine.UI;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Health;

namespace Gloamreach.Game.Tests.Presentation;

public class DamageNumberTests
{
    const string Mob = "Tomb/06 Surv_VoidboiVet";

    [Fact]
    public void EveryHurtShowsANumberThatRisesFromTheFeetEvenAPurge() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        Display.IsDrawn = true;
        var (mob, other) = (run.Spawn(Mob), run.Spawn(Mob, x: 3));
        game.Run(0.1f);

        mob.Hit(10, run.Champion.entityId);
        var number = Assert.Single(Shown());
        var feet = Camera.Main!.WorldToScreen(mob.Node.DrawnPosition).AsVector2();
        game.Run(number.duration / 2);
        // Measured from where the mob's feet are now, so that its own movement doesn't count as
        // rising.
        var risen = number.Node.Require<Widget>().ScreenPosition - Camera.Main!.WorldToScreen(mob.Node.DrawnPosition).AsVector2();
        Assert.True(risen.Y > 0, $"{feet} then {risen}");
        // Outlasts the first number, so that the next single one can only be the purge's.
        game.Run(number.duration);

        other.TakeLethalDamage();
        Assert.Single(Shown());
    });

    [Fact]
    public void TheChampionsHealShowsItsShareOfLifeInTheMagicColour() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        Display.IsDrawn = true;
        game.Run(0.1f);
        Hub.Gameplay.OnHealthOrbPicked.Invoke(25);
        var number = Assert.Single(Shown());
        // An orb of 25 restores a quarter of full life, so the number shows MaxLife / 4 and not
        // 25.
        Assert.Equal(($"{run.Champion.MaxLife / 4}", number.magicColor), (number.num.Text, number.num.Color));
    });

    /// <summary>
    /// Counts only numbers that are active in the scene, leaving out any that are present but
    /// switched off.
    /// </summary>
    static List<DamageNumber> Shown() => Scenes.FindAll<DamageNumber>().Where(number => number.Node.ActiveInTree).ToList();
}
