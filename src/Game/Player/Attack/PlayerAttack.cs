/*
 * Builds a shot from the champion's current statistics and launches it as a fan, with one more
 * shot backwards if the mirror card is held. The attack clip comes in through PlayerAttack_Attack
 * and the book through OnBookAnimationTrigger, and both end in ExecuteAttackLogic.
 * SetPlayerAttackParameters has to come before either, because the muzzle, the statistics and the
 * attacker's id are all taken from what it stores. The statistics are read anew for each attack,
 * so a new card counts from the next one.
 */
using Gloamreach.Game.Presentation.Audio;
using Gloamreach.Game.Presentation.Cameras;

namespace Gloamreach.Game.Player.Attack;

/// <summary>Turns the champion's statistics into a fan of shots, whenever its attack clip or its book asks for one.</summary>
public class PlayerAttack : SpacetimeClientMonobehaviour
{
    const float DamageLostPerPlace = 0.17f;
    const float SizeLostPerPlace = 0.05f;

    public BaseProjectile projectileTemplate = null!;

    /// <summary>The flash at the muzzle.</summary>
    public Node? projectileCast;

    public SoundClip[] sfx_attack = [];

    /// <summary>Raised by the champion's book, with its own place and shot.</summary>
    public Action<Vector3, Quaternion, BaseProjectile?>? OnBookAnimationTrigger;

    Node projectileSpawnPoint = null!;
    int sfx_robin_LastIndex;

    public ulong attackerEntityId => playerReference.entityId;

    /// <summary>
    /// Null while there is no current instance.
    /// </summary>
    public StEntity? hostEntity => SpacetimeMirror.Gateway.CurrentInstance?.GetHost();

    protected PlayerEntity playerReference { get; private set; } = null!;

    public void SetPlayerAttackParameters(Node spawnPoint, PlayerEntity champion) =>
        (projectileSpawnPoint, playerReference) = (spawnPoint, champion);

    public virtual void PlayerAttack_Attack()
    {
        ExecuteAttackLogic(projectileSpawnPoint.Position, playerReference.Node.Rotation, projectileTemplate);
        RoundRobin.Play(sfx_attack, ref sfx_robin_LastIndex);
    }

    // Further events of the attack clips, for champions that do not shoot.
    public virtual void PlayerAttack_Assist01() { }

    public virtual void PlayerAttack_Assist02() { }

    public virtual void PlayerAttack_Assist03() { }

    public virtual void PlayerAttack_Assist04() { }

    public void ExecuteAttackLogic(Vector3 position, Quaternion rotation, BaseProjectile? template)
    {
        var shot = BuildShot(playerReference);
        // A caller without a shot of its own gets the champion's.
        template ??= projectileTemplate;
        Flashes.Show(projectileCast, position, rotation);
        ProjectileCast(playerReference.ProjectileAmount.Value, shot, position, rotation, template);
        SpawnMirrorProjectile(shot, playerReference.MirrorShot.Value, position, rotation, template);
    }

    protected override void WhenCreated()
    {
        Listen(CameraController.onIntroFinished, AcceptBookShots);
        Flashes.Prepare(projectileTemplate?.hitEffect);
    }

    /// <summary>
    /// Life is range divided by speed, so a faster shot covers the same distance in less time: a
    /// range of 12 at speed 8 lasts 1.5 seconds. The integer division for split gives 0 at level 1,
    /// 1 at levels 2 and 3, and 2 at levels 4 and 5.
    /// </summary>
    static ProjectileParameters BuildShot(PlayerEntity champion)
    {
        var speed = champion.CurrentAttackSpeed.Percentage * GlobalParams.globalProjectileSpeed;
        return new ProjectileParameters(champion.CurrentDamage, speed, champion.CurrentRange.Value / speed)
        {
            critChance = champion.CriticalChance.Percentage,
            critMulti = champion.CriticalDamage.Percentage,
            pierce = champion.CurrentPierce.Value,
            ricochet = champion.Ricochet.Value,
            split = champion.SplitShot.Value / 2,
            knockback = champion.ProjectileKnockback.Value,
            homing = champion.ProjectileHoming.Value,
            additionalTargets = champion.ProjectileElectric.Value,
            target = champion.currentEnemyTarget,
            type = If(champion.ProjectileFlaming, ProjectileEffectType.Flaming)
                | If(champion.ProjectileFreezing, ProjectileEffectType.Freezing)
                | If(champion.ProjectileAcid, ProjectileEffectType.Acid)
                | If(champion.ProjectileElectric, ProjectileEffectType.Electric)
                | If(champion.SoulBomb, ProjectileEffectType.Soulbomb)
                | If(champion.SplitShot, ProjectileEffectType.Splitshot)
                | If(champion.ChainLightning, ProjectileEffectType.ChainLightning)
                | If(champion.Slowshot, ProjectileEffectType.Slowing)
                | If(champion.Binding, ProjectileEffectType.Binding)
                | If(champion.VampiricArrow, ProjectileEffectType.Vampiric),
        };

        // A card that is not held has a value below 1 and adds no bit to the type.
        static ProjectileEffectType If(EntityStat card, ProjectileEffectType effect) => card.Value >= 1 ? effect : 0;
    }

    /// <summary>
    /// Until the intro has finished the action is unset, and the book has nothing to call.
    /// </summary>
    void AcceptBookShots() => OnBookAnimationTrigger = ExecuteAttackLogic;

    /// <summary>The middle shot is the full one; the others weaken outwards and keep only acid and slowing.</summary>
    void ProjectileCast(int count, in ProjectileParameters shot, Vector3 position, Quaternion rotation, BaseProjectile template)
    {
        // Leaves before a volley is taken, since a volley is switched off by its last shot and an
        // empty one would stay on.
        if (count < 1)
            return;

        // One volley for the whole fan, so that its shots share their record of whom they have
        // hit.
        var volley = SharedProjectileUtil.GetOrCreateSharedInstance();
        volley.SetActive(true);
        // A single shot gets no arc, or it would leave turned by half of it.
        var arc = count < 2 ? 0 : GlobalParams.globalProjectileMultiAngle;
        var sideType = ProjectileEffectType.Normal | (shot.type & (ProjectileEffectType.Acid | ProjectileEffectType.Slowing));
        for (var i = 0; i < count; i++)
        {
            // The distance from the full shot, in places: 1, 0, 1 for three shots and 2, 1, 0, 1
            // for four. One place out, 40 damage becomes 33 and the size 0.95.
            var place = Math.Abs(i - count / 2);
            // Spreads the shots evenly from one edge to the other: an arc of 30 with three shots
            // gives -15, 0 and 15 degrees. With an even count none flies straight ahead, and the
            // full shot is the one just past the middle. The lower bound of 1 avoids dividing by
            // zero for a single shot.
            var turn = Quaternion.FromHeading(arc / Math.Max(count - 1, 1) * i - arc * 0.5f);
            var own = shot with
            {
                damage = Maths.FloorToInt((1 - DamageLostPerPlace * place) * shot.damage),
                type = place == 0 ? shot.type : sideType,
            };
            template.Launch(own, attackerEntityId, position, rotation * turn, 1 - SizeLostPerPlace * place, volley);
        }
    }

    void SpawnMirrorProjectile(in ProjectileParameters shot, int level, Vector3 position, Quaternion rotation,
        BaseProjectile template)
    {
        if (level == 0)
            return;

        // Level 1 mirrors the full damage, level 2 gives 1.5 times and level 3 twice as much.
        // Apart from damage and type the copy keeps the shot's values, pierce and homing among
        // them.
        var mirrored = shot with
        {
            damage = Maths.FloorToInt((0.5f * level + 0.5f) * shot.damage),
            type = ProjectileEffectType.Normal | (shot.type & ProjectileEffectType.Acid),
        };
        // Starts from the champion's own position, at the muzzle's height, so that it does not
        // have to cross the champion on its way back.
        var from = playerReference.Node.Position with { Y = position.Y };
        // Launched without a volley, so it may hit enemies that the fan has already struck.
        template.Launch(mirrored, attackerEntityId, from, rotation * Quaternion.FromHeading(180));
    }
}
