/*
 * Drives Spookshot's three attacks from his animation events. The plain attack launches one arrow
 * himself, while the two abilities only set off a caster, which then runs its sigils or orbs in a
 * routine of its own. Setup must hand both casters his SpawnID before the first cast. Sounds and
 * voice lines hang on separate events, so they can shift in the clips without moving the shots.
 */
using Gloamreach.Game.Enemies.Casters;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Encounters.Bosses.Grave;

/// <summary>Spookshot: an archer who fills the air with orbs, and lays sigils under the champion's feet.</summary>
public sealed class AI_Boss_Spookshot : BossEntity
{
    public BaseProjectile arrow = null!;
    public Node projSpawnPoint = null!;
    public EnemyAbilityCaster trapSpawner = null!, ballCaster = null!;
    public SoundClip[] sfx_melee = [], sfx_cast_orbs = [];
    public SoundSource? sfx_cast_Sigils;
    public SoundClip[] Voice_death = [], Voice_movement = [], Voice_Sigils = [];

    public override void Setup()
    {
        base.Setup();
        trapSpawner.PrepareAbility(SpawnID);
        ballCaster.PrepareAbility(SpawnID);
    }

    public override void AttackAnimationWindUpEventCallback() => Sounds.Play(sfx_melee);

    public override void AttackAnimationFireEventCallback()
    {
        base.AttackAnimationFireEventCallback();
        // The arrow flies along his own rotation and is not aimed at the target, which is why
        // WantsToAttack insists that he faces it.
        arrow.Launch(Shot, SpawnID, projSpawnPoint.Position, Node.Rotation);
    }

    public override void AbilityAnimationStartCallback()
    {
        base.AbilityAnimationStartCallback();
        PickAndPlayVoiceline(Voice_Sigils, 2);
    }

    /// <summary>
    /// Both casts go to the player reference rather than CurrentTarget, and pass Damage as it
    /// stands at the moment of casting.
    /// </summary>
    public override void AbilityAnimationFireCallback() => trapSpawner.CastAbility2(PlayerEntity.PlayerEntityExternalRef, Damage);

    public override void Ability2AnimationFireCallback() => ballCaster.CastAbility2(PlayerEntity.PlayerEntityExternalRef, Damage);

    /// <summary>
    /// Here the clip's special events carry sound alone; in AI_Ghouliath_A the same events switch
    /// isInAbility.
    /// </summary>
    public override void AnimationEventSpecial1()
    {
        SpacetimeDebug.LogWarning("PLAYING SFX SIGILS!");
        sfx_cast_Sigils?.Play();
    }

    public override void AnimationEventSpecial2()
    {
        SpacetimeDebug.LogWarning("PLAYING SFX ORBS!");
        Sounds.Play(sfx_cast_orbs);
    }

    /// <summary>
    /// Reaches the sigil sound only, as it has a source of its own to hold; the other sounds are
    /// played through Sounds.
    /// </summary>
    public override void PauseEffects(bool state) => sfx_cast_Sigils?.SetPaused(state);

    public override void Death()
    {
        base.Death();
        PickAndPlayVoiceline(Voice_death, 0);
    }

    /// <summary>
    /// All three must hold: he is free to attack, the base agrees to the offset, and he faces the
    /// target closely enough for an arrow sent straight ahead.
    /// </summary>
    protected override bool WantsToAttack(Vector3 offset) => CanAttack && base.WantsToAttack(offset) && Faces(offset, 0.9f);

    protected override void Attack()
    {
        base.Attack();
        if (Dice.Range(0, 4) == 0)
            PickAndPlayVoiceline(Voice_movement, 1);
    }
}
