using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Casters;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Game.Encounters.Bosses.Grave;

/// <summary>Lays a chain of sigils, each where the champion then stands. A pause holds the next sigil, not the gap.</summary>
public sealed class SpookshotAbility : EnemyAbilityCaster
{
    public SpookShotTrapControler trapPrefab = null!;
    public int trapAmount;
    public float timeToNextTrap;

    public override void CastAbility2(PlayerEntity entity, int damage) => StartRoutine(LayTraps(entity, damage));

    IEnumerator<Wait> LayTraps(PlayerEntity target, int trapDamage)
    {
        yield return Wait.Frame;
        for (var laid = 0; laid < trapAmount; laid++)
        {
            yield return Unpaused.Resumed;
            trapPrefab.Copy(target.Node.Position, Quaternion.Identity).SetUpTrap(trapDamage, target, Node.Require<EnemyEntity>());
            yield return Wait.Seconds(timeToNextTrap);
        }
    }
}

/// <summary>Fires rings of orbs, each turned a little further than the last, so that they spiral.</summary>
public sealed class SpookshotBulletHell : EnemyAbilityCaster
{
    const float BallLife = 30;

    public BaseProjectile balls = null!;
    public int ballAmount;
    public int repeatCount;
    public float repeatTime;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed;
    public float ballSpeed;

    float rotation;

    public override void CastAbility2(PlayerEntity entity, int damage) =>
        StartRoutine(FireBalls(new ProjectileParameters(damage, ballSpeed, BallLife)));

    IEnumerator<Wait> FireBalls(ProjectileParameters shot)
    {
        for (var wave = 1; wave <= repeatCount; wave++)
        {
            rotation = rotationSpeed * repeatTime * wave;
            yield return Unpaused.Seconds(repeatTime);

            for (var i = 0; i < ballAmount; i++)
            {
                var heading = rotation + 360f / ballAmount * i;
                balls.Launch(shot, entityId, Node.Position + Vector3.Up, Quaternion.FromHeading(heading));
            }
        }
    }
}
