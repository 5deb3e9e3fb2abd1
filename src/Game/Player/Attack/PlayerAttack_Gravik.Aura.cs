/*
 * Runs an aura that turns towards the champion's target and hits whatever lies under its discs at
 * a steady rate. EachStep turns the cones, counts down and reports each attack. The host then
 * deals the hit at once, while a guest deals its hits when VuzurirAutoAttack hears of an attack in
 * the log. Both go through NextAuraHit, which chooses between major and minor hits.
 */
namespace Gloamreach.Game.Player.Attack;

public sealed partial class PlayerAttack_Gravik
{
    const float ConeTurnPerStep = 0.1f;

    public bool autoAttack;

    /// <summary>The aura, and its mirror behind the champion. The discs beneath each make up its shape.</summary>
    public Node? attackCone, mirrorCone;

    public SoundSource? sfx_auraLoop;

    /// <summary>The minor hits between two major ones, and the divisor of the aura's damage.</summary>
    public int autoAttackMinorIntervals = 3;

    List<DiscCollider> sphereColliders = [], sphereMirror = [];
    Quaternion coneRotation = Quaternion.Identity;
    float timeToNextAutoAttack;
    int mainAttackCounter;
    bool isAutoAttacking;

    /// <summary>
    /// Resetting the counter makes the first hit a major one.
    /// </summary>
    public void StartAutoAttacking() => (isAutoAttacking, mainAttackCounter) = (true, 0);

    public void EndAutoAttacking()
    {
        isAutoAttacking = false;
        attackCone?.Active = false;
        mirrorCone?.Active = false;
        StopAuraLoop();
    }

    public void StopAuraLoop() => sfx_auraLoop?.Stop();

    public void PauseAutoAttacks(bool paused) => sfx_auraLoop?.SetPaused(paused);

    public void ShowAttackVFX()
    {
        // Does nothing without a cone, or when it is already showing, so the loop is not started a
        // second time.
        if (!isAutoAttacking || attackCone is not { Active: false })
            return;

        attackCone.Active = true;
        sfx_auraLoop?.Play();
    }

    public void AttackOnTimer(bool isMajorAttack)
    {
        GrabCone(sphereColliders);
        // Rounded up, so small damage does not vanish: 40 over 3 intervals gives 14 for each hit,
        // major or minor.
        var damage = Maths.CeilToInt((float)playerReference.CurrentDamage / Math.Max(1, autoAttackMinorIntervals));
        var amount = DealDamageToTargets(damage, sfx_hitConfirm, isMajorAttack);
        // The mirror comes after the main hit, because its GrabCone clears the target set that
        // both share.
        if (playerReference.MirrorShot.Value > 0)
            MirrorConeDamage(amount);
    }

    public void MirrorConeDamage(int damage)
    {
        mirrorCone?.Active = true;
        GrabCone(sphereMirror);
        MirrorDamage(damage);
    }

    protected override void WhenStarted()
    {
        if (!autoAttack)
            return;

        // The cones may be hidden at this point, so inactive discs have to be included.
        sphereColliders = attackCone?.GetAllInChildren<DiscCollider>(includeInactive: true) ?? [];
        sphereMirror = mirrorCone?.GetAllInChildren<DiscCollider>(includeInactive: true) ?? [];
        Listen(Hub.Gameplay.OnLevelStart, StartAutoAttacking);
        Listen(Hub.Gameplay.OnPlayerDeath, EndAutoAttacking);
        Listen(Hub.Gameplay.OnPlayerAnimationSpawned, ShowAttackVFX);
        Listen(Hub.Gameplay.OnGamePaused, PauseAutoAttacks);
        SpacetimeMirror.AttackLog.JoinInsertListener(VuzurirAutoAttack);
    }

    protected override void WhenDisabled() => SpacetimeMirror.AttackLog?.LeaveInsertListener(VuzurirAutoAttack);

    protected override void EachStep()
    {
        if (!isAutoAttacking || Hub.Gameplay.IsPaused)
            return;

        // The subtraction is done before the ??, so without a target the whole difference is null
        // and the aura faces forward.
        var aim = playerReference.currentEnemyTarget?.Node.Position - Node.Position ?? Node.Forward;
        // Blends a tenth of the way each step. The rotation is kept in a field, so the blend goes
        // on from its own last value whatever turns the cones in between.
        coneRotation = coneRotation.BlendedTo(Quaternion.FromHeading(aim.Heading), ConeTurnPerStep);
        attackCone?.Rotation = coneRotation;
        mirrorCone?.Rotation = coneRotation;
        if ((timeToNextAutoAttack -= Clock.Delta) > 0)
            return;

        SpacetimeMirror.AutoAttacked(attackerEntityId, ChampionTriggers.Aura);
        // Adding instead of assigning carries any overshoot into the next wait, which keeps the
        // rate even. An attack speed of 100 with 3 intervals gives a hit every third of a second.
        timeToNextAutoAttack += 100f / Math.Max(1, autoAttackMinorIntervals * playerReference.CurrentAttackSpeed.Value);
        if (IsHost)
            NextAuraHit();
    }

    /// <summary>A guest in another's instance follows the host's attacks.</summary>
    void VuzurirAutoAttack(StAttack attack)
    {
        if (isAutoAttacking && !IsHost)
            NextAuraHit();
    }

    void NextAuraHit()
    {
        // With 3 minor intervals the counter runs 0, 1, 2, 3 and back to 0: one major hit, then
        // three minor ones.
        AttackOnTimer(mainAttackCounter == 0);
        mainAttackCounter = (mainAttackCounter + 1) % (autoAttackMinorIntervals + 1);
    }

    void GrabCone(List<DiscCollider> discs)
    {
        // Cleared once for the whole cone and not for each disc, so that the finds of its discs
        // add up.
        _uniqueTargets.Clear();
        foreach (var disc in discs)
            GrabTargets(Physics.OverlapSphere(disc.WorldCenter, disc.Radius, enemyMask, _hits));
    }
}
