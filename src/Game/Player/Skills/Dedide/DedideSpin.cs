/*
 * Runs a spinning attack that moves with the champion and strikes at even intervals. Play switches
 * the trigger on, the contact callbacks add and remove targets in hitTargets, and Lash goes
 * through that list at each blow. Spin switches effects, trigger and the champion's
 * invulnerability together, so each call with true needs a later one with false.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills.Dedide;

/// <summary>Nine Tails: the champion spins in place, untouchable, and lashes everything in reach.</summary>
public sealed class DedideSpin : PlayerAbilityActor, IContactListener
{
    const float ShareOfDamage = 0.4f;
    const float LingerSeconds = 2;

    public Node startSpinVFX = null!, loopSpinVFX = null!, endSpinVFX = null!;
    public Node? impactVFX;

    /// <summary>A trigger on the actor's own node.</summary>
    public DiscCollider damageCollider = null!;

    public int hitsPerDuration = 4;
    public SoundSource? sfx_cast;

    readonly List<IDamagable> hitTargets = [];

    public LayerMask ContactLayers => Masks.Enemies;

    protected override Vector3 RangeScale => new(damageCollider.Radius);

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        damageCollider.Enabled = false;
    }

    public void ContactBegan(in Contact contact)
    {
        if (contact.Other.Node.Get<IDamagable>() is { } target)
            hitTargets.Add(target);
    }

    public void ContactEnded(in Contact contact)
    {
        if (contact.Other.Node.Get<IDamagable>() is { } target)
            hitTargets.Remove(target);
    }

    protected override IEnumerator<Wait> Play()
    {
        var (damage, interval, hits) = (SkillDamage(ShareOfDamage), skillRef.skillDuration / hitsPerDuration, 0);
        sfx_cast?.Play();
        Node.Teleport(Champion.Position);
        Spin(true);
        yield return EachStepFor(skillRef.skillDuration, elapsed =>
        {
            Node.Position = Champion.Position;
            // Blow n falls at n * interval: 4 blows over 2 seconds come at 0.5, 1, 1.5 and 2. The
            // loop catches up if one step spans several blows. The 1e-3 slack is wider than the
            // 1e-4 by which EachStepFor may stop short, so rounding cannot lose the last blow.
            for (; hits < hitsPerDuration && elapsed + 1e-3f >= (hits + 1) * interval; hits++)
                Lash(damage);
        });

        Spin(false);
        Show(endSpinVFX, Champion.Position);
        yield return Wait.Seconds(LingerSeconds);
        Hide(endSpinVFX);
    }

    void Spin(bool state)
    {
        startSpinVFX.Active = loopSpinVFX.Active = damageCollider.Enabled = state;
        // Emptied at both ends, so nothing caught by one spin is struck by the next.
        hitTargets.Clear();
        Possess(state);
    }

    void Lash(int damage)
    {
        foreach (var target in hitTargets)
        {
            // Hit makes the same test; this one keeps the flash off the dead.
            if (target.CurrentLife < 1)
                continue;

            var at = target.TransformRef.Position;
            Flashes.Show(impactVFX, at, Quaternion.Facing(at - Champion.Position), seconds: 0.5f);
            Hit(target, damage);
        }
    }
}
