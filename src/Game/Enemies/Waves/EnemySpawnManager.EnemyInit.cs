namespace Gloamreach.Game.Enemies.Waves;

public sealed partial class EnemySpawnManager
{
    public const float FLOAT_SCALE_FACTOR = 0.65f;

    public static float ScaleFloat(float baseValue, int level) => new LinearScale(FLOAT_SCALE_FACTOR).Apply(baseValue, level);

    /// <summary>The stats of one spawn.</summary>
    public record struct EnemyInit
    {
        public int maxLife, damage, xpReward;
        public float moveSpeed, turnSpeed, attackRange, attackDelay, projSpeed, projLife, aiUpdateTime;

        /// <summary>The blueprint's own numbers.</summary>
        public EnemyInit(EnemyParameters blueprint)
        {
            (maxLife, damage, xpReward) = (blueprint.Life, blueprint.Damage, blueprint.ExperienceReward);
            (moveSpeed, turnSpeed, aiUpdateTime) = (blueprint.MoveSpeed, blueprint.TurnSpeed, blueprint.AIUpdateTime);
            (attackRange, attackDelay) = (blueprint.AttackRange, blueprint.AttackDelay);
            (projSpeed, projLife) = (blueprint.ProjectileSpeed, blueprint.ProjectileLife);
        }

        public EnemyInit(EnemyParameters blueprint, int waveIndex, GameMode mode, EnemySpawnConfig config)
            : this(blueprint)
        {
            var index = config.ResolveScalingIndex(waveIndex, mode);
            maxLife = config.ResolveMaxLife(Base(EnemyParamOverride.Life, of => of.Life), index, mode);
            damage = config.ResolveDamage(Base(EnemyParamOverride.Damage, of => of.Damage), index, mode, blueprint.isBoss);
            xpReward = config.ResolveXp(Base(EnemyParamOverride.XpReward, of => of.ExperienceReward), index, mode);
            moveSpeed = config.ResolveMoveSpeed(moveSpeed, index, mode);
            turnSpeed = config.ResolveTurnSpeed(turnSpeed, index, mode);

            float Base(EnemyParamOverride stat, Func<EnemyParameters, int> read) =>
                blueprint.OverrideParams is { overrideBase: { } lender } borrowing && (borrowing.enemyParamOverride & stat) != 0
                    ? read(lender) * borrowing.overridePercent
                    : read(blueprint);
        }

        public readonly int currentLife => maxLife;
    }
}
