/*
 * Resolves melee blows on the client that owns the host entity. Each clip event names a box, and
 * HandleCollisions turns it into an overlap query, gathers the distinct targets and deals the
 * damage. DealDamageToTargets treats each target by itself, then lets FollowUp act once for the
 * whole blow. With MirrorShot the query is repeated on the opposite side for a share of the
 * damage. The target list and the hit buffer are reused from swing to swing, so a grab must come
 * right before the damage that reads it.
 */
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Run;
using VellocLib;

namespace Gloamreach.Game.Player.Attack;

/// <summary>
/// The attack of champions that do not shoot. Without a cone it swings and stabs at the events of the attack clips; with one it
/// is an aura that follows the target and strikes on a timer.
/// </summary>
public sealed partial class PlayerAttack_Gravik : PlayerAttack
{
    const int MostTargetsPerQuery = 30;
    const float IllusionReach = 5;

    /// <summary>
    /// One buffer serves all instances, so GrabTargets must read and empty it before another query
    /// is made. Its length limits colliders, not targets: three colliders on one enemy use three
    /// places.
    /// </summary>
    static readonly Collider[] _hits = new Collider[MostTargetsPerQuery];

    public LayerMask enemyMask = Masks.Enemies;

    /// <summary>The centres of the two boxes.</summary>
    public Node? swiper, stabber;

    /// <summary>Half the size of the two boxes.</summary>
    public Vector3 swiperBounds = new(1.5f, 0.5f, 1.25f), stabberBounds = new(0.5f, 0.5f, 2);

    /// <summary>Templates, shown at the champion.</summary>
    public Node? attackVFXswipe, attackVFXstab;

    public IllusionClone illusionTemplate = null!;

    /// <summary>Heard when a blow finds something.</summary>
    public SoundClip[] sfx_swipe = [], sfx_stab = [], sfx_hitConfirm = [];

    public SoundClip? sfx_swipeHit, sfx_stabHit, sfx_overkill;

    /// <summary>
    /// Keeps the order of the query, so the first entry becomes the main target for FollowUp.
    /// </summary>
    readonly List<IDamagable> _uniqueTargets = new(MostTargetsPerQuery);
    int v_sfx_robin_LastIndex;

    /// <summary>Only the host of an instance works out its hits.</summary>
    bool IsHost => hostEntity?.Data.Owner == SpacetimeService.LocalIdentity;

    Vector3 Aim => (attackCone ?? Node).Forward;

    public override void PlayerAttack_Assist01() =>
        HandleCollisions(swiper, attackVFXswipe, sfx_swipe, swiperBounds, sfx_swipeHit);

    public override void PlayerAttack_Assist02() =>
        HandleCollisions(stabber, attackVFXstab, sfx_stab, stabberBounds, sfx_stabHit);

    void HandleCollisions(Node? box, Node? effect, SoundClip[] confirmations, Vector3 bounds, SoundClip? whoosh)
    {
        if (!IsHost)
            return;

        // Taken as an offset from the champion so that the mirror swing can negate it. A missing
        // box throws here, but only on the host, as others have already returned.
        var reach = (box ?? throw new InvalidOperationException("The Collider Object is Null")).Position - Node.Position;
        if (enemyMask == LayerMask.None)
            Log.Info("The Enemy Mask is Defaulted");

        Sounds.Play(whoosh);
        // GrabSwing clears and refills the list, so each damage call has to follow its own grab.
        // An enemy inside both boxes is struck by both.
        GrabSwing(reach, Node.Rotation);
        DealDamageToTargets(playerReference.CurrentDamage, confirmations, isMajor: true);
        if (playerReference.MirrorShot.Value > 0)
        {
            GrabSwing(-reach, Node.Rotation * Quaternion.FromHeading(180));
            MirrorDamage(playerReference.CurrentDamage);
        }

        void GrabSwing(Vector3 offset, Quaternion facing)
        {
            Flashes.Show(effect, Node.Position, facing);
            _uniqueTargets.Clear();
            GrabTargets(Physics.OverlapBox(Node.Position + offset, bounds, facing, enemyMask, _hits));
        }
    }

    void GrabTargets(int count)
    {
        foreach (var collider in _hits.AsSpan(0, count))
        {
            if (collider.Node.Get<IDamagable>() is { } target && !_uniqueTargets.Contains(target))
                _uniqueTargets.Add(target);
        }

        Array.Clear(_hits);
    }

    /// <summary>Strikes what was grabbed. Returns the attack's amount, which is the critical one if any roll was.</summary>
    int DealDamageToTargets(int damage, SoundClip[] confirmations, bool isMajor)
    {
        if (_uniqueTargets.Count > 0)
            RoundRobin.Play(confirmations, ref v_sfx_robin_LastIndex);

        var attackAmount = damage;
        foreach (var target in _uniqueTargets)
        {
            // Each target gets its own roll. CriticalDamage is a percentage: 150 turns a damage of
            // 20 into 30.
            var crit = Dice.Range(0, 100) < playerReference.CriticalChance.Value;
            var amount = crit ? Maths.FloorToInt(playerReference.CriticalDamage.Value / 100f * damage) : damage;
            // One critical hit is enough to raise the amount for the follow-ups, though the other
            // targets still take the plain damage.
            if (crit)
                attackAmount = amount;
            // Must precede TakeDamage, because it forecasts the life left from the life before the
            // blow.
            if (isMajor)
                TryOverkill(target, amount);
            target.TakeDamage(amount, crit, ProjectileEffectType.Normal, attackerEntityId, null);
            if (isMajor && target.CurrentLife > 0)
                Afflict(target, amount);
        }

        if (isMajor)
            FollowUp(_uniqueTargets is [var main, ..] ? main : null, attackAmount);
        return attackAmount;
    }

    /// <summary>
    /// Level 1 deals six tenths of the damage and level 5 all of it. As a minor attack it brings no
    /// overkill, affliction or follow-up.
    /// </summary>
    void MirrorDamage(int damage) =>
        DealDamageToTargets(Maths.FloorToInt((0.1f * playerReference.MirrorShot.Value + 0.5f) * damage), [], isMajor: false);

    /// <summary>
    /// Finishes a target whose remaining share of life would fall below the threshold for the
    /// level. A blow of 30 on 40 life out of 200 leaves 0.05. Thresholds are indexed from zero,
    /// hence level - 1, and level 0 returns before the controller is touched.
    /// </summary>
    void TryOverkill(IDamagable target, int amount)
    {
        var level = playerReference.Overkill.Value;
        var lifeLeft = (float)(target.CurrentLife - amount) / target.MaxLife;
        if (level < 1 || lifeLeft >= ProjectileModifierControler.Instance!.OverkillThreshold(level - 1))
            return;

        AttackRiders.Apply(ProjectileEffectType.Overkill, target, 2 * target.CurrentLife);
        Sounds.Play(sfx_overkill);
    }

    void Afflict(IDamagable target, int amount)
    {
        if (playerReference.ProjectileKnockback.Value is > 0 and var knockback)
            target.ApplyKnockbackForce(Aim, AttackRiders.KnockbackForce(knockback));
        if (playerReference.Slowshot.Value is > 0 and var slow)
            AttackRiders.Apply(ProjectileEffectType.Slowing, target, AttackRiders.SlowPercent(slow));
        if (playerReference.Binding.Value is > 0 and var binding)
            AttackRiders.Apply(ProjectileEffectType.Binding, target, AttackRiders.BindingPercent(binding));
        if (playerReference.ProjectileAcid.Value is > 0 and var acid)
            AttackRiders.Apply(ProjectileEffectType.Acid, target, AttackRiders.AcidDamage(acid, amount));
        if (playerReference.BeastMark.Value is > 0 and var mark)
            AttackRiders.Apply(ProjectileEffectType.BeastMark, target, Maths.FloorToInt(mark * 0.2f * amount), mainTarget: false);
    }

    /// <summary>What follows each major attack once, even one that found nothing.</summary>
    void FollowUp(IDamagable? main, int amount)
    {
        if (playerReference.VampiricArrow.Value is > 0 and var vampiric)
            AttackRiders.Drain(vampiric, amount);
        // Levels 1 to 4 pass 3 to 6, and level 5 leaps to 9. Only an EnemyEntity can start the
        // chain, so an empty swing or another kind of target gives none.
        if (playerReference.ChainLightning.Value is > 0 and var chain && main is EnemyEntity first)
            AttackRiders.ChainLightning(first, chain == 5 ? 9 : chain + 2, amount, attackerEntityId);
        if (playerReference.IllusionClone.Value is > 0 and var illusions)
            SendIllusions(illusions == 5 ? 7 : illusions, amount);
        if (playerReference.SoulBomb.Value is > 0 and var soul && main is not null)
            AttackRiders.SoulBomb(soul, amount, main.TransformRef.Position, Aim, attackerEntityId);
        if (playerReference.ProjectileElectric.Value is > 0 and var electric)
            AttackRiders.ElectricArcs(electric, amount, Node.Position);
    }

    void SendIllusions(int count, int amount)
    {
        foreach (var enemy in EnemyManager.Instance!.RandomEnemiesInRange(Node.Position, IllusionReach, count))
        {
            var illusion = PoolUtil.Pull(illusionTemplate, "Illusion");
            // Set up before activation, so that a pooled clone does not wake with values from its
            // last use.
            illusion.SetupClone(enemy, amount, attackerEntityId);
            illusion.Node.Active = true;
        }
    }
}
