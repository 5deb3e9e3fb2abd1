using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Casters;

namespace Gloamreach.Game.Encounters.Bosses.Grove;

/// <summary>A caster that makes things grow out of the floor.</summary>
public abstract class PlantCaster : EnemyAbilityCaster
{
    protected static void Plant(Node template, Vector3 position, float heading, float lifetime)
    {
        var plant = template.Copy(position.Flat, Quaternion.FromHeading(heading));
        plant.GetOrAdd<ArenaProp>().lifetime = lifetime;
        plant.Active = true;
    }
}

/// <summary>One tendril bursts up beside the target, facing it.</summary>
public sealed class Dryad_TendrilAttack : PlantCaster
{
    public SoundClip? sfx_spawn;

    public override void CastAbility(IDamagable target, Node template)
    {
        var side = Dice.Direction();
        Plant(template, target.TransformRef.Position + 1.5f * side, (-side).Heading, lifetime: 5);
        Sounds.Play(sfx_spawn);
    }
}

/// <summary>A line of vines creeps from the caster, bending towards the target at every step.</summary>
public sealed class Dryad_Traps : PlantCaster
{
    const float delay = 0.3f, distance = 1.3f, Bend = 0.3f;
    const int vineAmount = 10;

    public SoundClip? SFX_vineSpawn;

    // How far the endless floor has shifted in all, by which a growing line keeps its place.
    Vector3 shifted;

    public override void CastAbility(IDamagable target, Node template)
    {
        Sounds.Play(SFX_vineSpawn);
        StartRoutine(LineOfVines(target, template));
    }

    protected override void WhenCreated() =>
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, offset => shifted += offset.OnGround);

    IEnumerator<Wait> LineOfVines(IDamagable target, Node trap)
    {
        var direction = Node.Forward;
        var tip = Node.Position - shifted + direction * distance;
        for (var i = 0; i < vineAmount && target.CurrentLife > 0; i++)
        {
            var towardsTarget = (target.TransformRef.Position - shifted - tip).Flat.Normalized;
            direction = direction.BlendedTo(towardsTarget, Bend).Normalized;
            tip += direction * distance;
            Plant(trap, tip + shifted, Dice.Range(0, 359), lifetime: 4);
            yield return Unpaused.Seconds(delay);
        }
    }
}

/// <summary>Plays a tendril's sound when its clip asks.</summary>
public sealed class TendrilAnimationSFX : Behaviour
{
    public void PlaySound() => Node.Get<SoundSource>()?.Play();
}
