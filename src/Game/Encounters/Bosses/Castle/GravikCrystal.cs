using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Presentation.Health;

namespace Gloamreach.Game.Encounters.Bosses.Castle;

/// <summary>One of the throne's crystals: it fires volleys, and passes the blows that it survives on to its master.</summary>
public sealed class GravikCrystal : EnemyEntity
{
    const float ArmingSeconds = 3;

    // The crystals are as strong as the last chapter, wherever they are met.
    const int ScalingIndex = 11;

    public BaseProjectile projPrefab = null!;
    public Node[] turrets = [];
    public float fireInterval = 3;
    public SoundClip[] sfx_castProjectile = [];
    public Node? crystalBreakVFX;
    public ContactDamage damageZone = null!;

    /// <summary>What goes with it when it breaks: itself and its shields.</summary>
    public Node? holder;

    EnemyEntity? bossProxyTarget;
    Action? OnDeathCounter;
    float fireTimer;
    bool canFire;

    /// <param name="HP">The boss's life, which the crystal's blows drain; its own comes from its row.</param>
#pragma warning disable IDE1006 // the parameter keeps the name that callers know it by
    public void SetupCrystalDependencies(EnemyEntity target, int HP, Action onDeath)
#pragma warning restore IDE1006
    {
        bossProxyTarget = target;
        OnDeathCounter += onDeath;
    }

    public void HandleFiring(bool state)
    {
        if (!state || (fireTimer += Clock.StepSeconds) <= fireInterval)
            return;

        fireTimer = 0;
        foreach (var turret in turrets)
        {
            Sounds.Play(sfx_castProjectile);
            projPrefab.Launch(
                new ProjectileParameters(Damage, ProjectileSpeed, ProjectileLife), SpawnID, turret.Position, turret.Rotation);
        }
    }

    public void EndFire() => canFire = false;

    public override void TakeDamage(
        int damage, bool crit, ProjectileEffectType type, ulong attackerEntityId, EnemyEntity? enemySource)
    {
        base.TakeDamage(damage, crit, type, attackerEntityId, enemySource);
        if (bossProxyTarget is not null)
            TakeDamageAsProxy(damage, bossProxyTarget, crit, type, attackerEntityId);
    }

    public override void Death()
    {
        Flashes.Show(crystalBreakVFX, Node.Position, seconds: 2);
        EnemyManager.Instance?.RemoveEnemy(this);
        OnDeathCounter?.Invoke();
        (holder ?? Node).Active = false;
    }

    protected override void WhenStarted()
    {
        Listen(Hub.Gameplay.OnPlayerDeath, EndFire);
        StartRoutine(InitializeCrystal());
    }

    protected override void EachStep()
    {
        base.EachStep();
        if (!IsPaused)
            HandleFiring(canFire);
    }

    IEnumerator<Wait> InitializeCrystal()
    {
        // Armed by the game clock: a pause does not hold it.
        yield return Wait.Seconds(ArmingSeconds);
        SetSpawnId(bossProxyTarget?.SpawnID ?? 0);
        Setup(new EnemySpawnManager.EnemyInit(EntityParams, ScalingIndex, GameMode.Survivor, EnemySpawnManager.Config));
        damageZone.SetDamage(Damage, SpawnID);
        Node.Get<DamagableHealthBar>()?.Rebind();
        canFire = CurrentTarget is { CurrentLife: > 0 };
    }
}
