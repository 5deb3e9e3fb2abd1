/*
 * Flies the champion forward for the skill's duration and bites what the swarm touches. Play moves
 * champion and trigger together in each physics step, while ContactBegan, called as an enemy
 * enters the trigger, deals the damage, heals the champion and sends out a drain line. PauseBats
 * holds the flight's timer, so a pause neither moves the swarm nor uses up its time.
 */
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Player.Skills.Gravik;

/// <summary>Bat Swarm: the champion becomes an untouchable swarm, still steered, that drains whatever it flies into.</summary>
public sealed class BatSwarmOverride : DashActor, IContactListener
{
    const float HealPercent = 1;

    public Node SwarmVFX = null!, dummyGravik = null!;

    /// <summary>A trigger on the actor's own node.</summary>
    public Collider swarmCollider = null!;

    public Gravik_DrainLine drainLine = null!;
    public SoundClip[] sfx_drainLine = [];

    int damage;

    public LayerMask ContactLayers => Masks.Enemies;

    protected override Vector3 RangeScale => new(skillRef.areaEffectRadius);

    public override void LoadActor(PlayerEntity entity, SkillAsset skill)
    {
        base.LoadActor(entity, skill);
        swarmCollider.Enabled = false;
        // Needs the champion and skill that base.LoadActor has just stored.
        damage = SkillDamage();
        Listen(Hub.Gameplay.OnGamePaused, PauseBats);
    }

    public void PauseBats(bool paused) => HoldTimers(paused);

    public void ContactBegan(in Contact contact)
    {
        if (contact.Other.Node.Get<IDamagable>() is not { } victim)
            return;

        Hit(victim, damage);
        // Each bite gets its own copy, which destroys itself when its time is up.
        drainLine.Copy().StartDrainLine(victim.TransformRef, Champion);
        plEntity.Heal(HealPercent, showEffect: false);
        Sounds.Play(sfx_drainLine);
    }

    protected override IEnumerator<Wait> Play()
    {
        var speed = plEntity.WalkingSpeed;
        Node.Teleport(Champion.Position);
        Swarm(true);
        yield return EachStepFor(skillRef.skillDuration, _ =>
        {
            // Face ignores a zero direction, so without steering the swarm flies on along its last
            // heading.
            Face(plEntity.GetMotionControl.Steering);
            Champion.Position += Champion.Forward * speed * Clock.Delta;
            (Node.Position, dummyGravik.Rotation) = (Champion.Position, Champion.Rotation);
        });
        Swarm(false);
    }

    void Swarm(bool state)
    {
        SwarmVFX.Active = dummyGravik.Active = swarmCollider.Enabled = state;
        Possess(state);
    }
}
