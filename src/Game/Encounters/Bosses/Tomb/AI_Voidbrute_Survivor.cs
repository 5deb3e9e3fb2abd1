/*
 * Runs a brute whose animation events set off its barrage, pound and charge. The charge is a flag:
 * the ability event sets isCharging, MoveTowardsTarget then pushes the brute forward in place of
 * the base movement, and the attack's wind-up-end event clears it. ChargePlayer steps along the
 * current forward axis and ignores the offset to the target.
 */
using Gloamreach.Game.Enemies.Projectiles;

namespace Gloamreach.Game.Encounters.Bosses.Tomb;

/// <summary>Oryctes: a barrage of goo, a straight charge, and a pound for whoever stands close.</summary>
public sealed class AI_Voidbrute_Survivor : BrawlerBoss
{
    const int Shells = 3;

    public Node projSpawnPoint = null!;
    public MortarProjectile GooMortar = null!;
    public Node? GooCast, chargeWindup;
    public Particles? poundVFX;
    public float chargeSpeed = 6;
    public SoundClip? sfx_melee, sfx_pound;
    public SoundClip[] sfx_goo = [], sfx_charge = [];

    bool isCharging;

    public AI_Voidbrute_Survivor() => timeToNextAbility = 2;

    protected override Node?[] Showpieces => [chargeWindup];

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        Show(chargeWindup);
        Sounds.Play(sfx_charge);
    }

    public override void AbilityAnimationFireCallback()
    {
        isCharging = true;
        Hide(chargeWindup);
    }

    /// <summary>
    /// The one place in this class that ends a charge, which has no time or distance limit here.
    /// </summary>
    public override void AttackAnimationWindUpEndEventCallback() => isCharging = false;

    public override void Ability2AnimationFireCallback()
    {
        Sounds.Play(sfx_goo);
        if (CurrentTarget is not { } target)
            return;

        for (var i = 0; i < Shells; i++)
        {
            // Rolled inside the loop, so each of the three shells gets its own landing point
            // around the target.
            var end = target.TransformRef.Position + 3 * Dice.InSphere().Flat;
            GooMortar.Lob("Goo Mortar", projSpawnPoint.Position, end, Damage, SpawnID, radious: 1);
        }

        Flashes.Show(GooCast, projSpawnPoint);
    }

    public override void AnimationEventSpecial1()
    {
        Sounds.Play(sfx_pound);
        poundVFX?.Play();
    }

    protected override void MoveTowardsTarget(Vector3 offset)
    {
        if (isCharging)
            ChargePlayer();
        else
            base.MoveTowardsTarget(offset);
    }

    protected override void Attack()
    {
        base.Attack();
        Sounds.Play(sfx_melee);
    }

    void ChargePlayer() => Node.Position += Node.Forward * chargeSpeed * Clock.StepSeconds;
}
