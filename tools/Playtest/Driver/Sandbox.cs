using Gloamreach.Assets.Enemies;
using Gloamreach.Game.App;
using Gloamreach.Game.Encounters.Bosses;
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Mirror.Content;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Wildcards;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Driver;

/// <summary>A real run that offers no cards and whose champion cannot die, for staging enemies in.</summary>
public sealed class Sandbox
{
    readonly Playthrough game;

    /// <param name="waves">Lets the campaign's own waves come too.</param>
    public Sandbox(Playthrough game, string arena = "The Hive", bool waves = false, string champion = "Zuvavur")
    {
        this.game = game;
        Champion = game.Embark(arena, champion);
        Champion.SetInvulnerable(this, true);
        Scenes.Find<WildcardManager>()?.Remove();
        if (!waves)
            EnemySpawnManager.TestPauseSpawner();

        game.WaitUntil(() => Champion.GetMotionControl.PlayerHasControl);
        Hub.Gameplay.OnPlayerAnimationSpawned.Invoke();

        // Enemies are staged at once, bosses too, which the server allows only as late in a run as they would come.
        game.WaitUntil(() => game.Save.Rows<Instance>().Single().InstanceAddresser != 0);
        game.Save.BackdateRun(TimeSpan.FromDays(1));
    }

    public PlayerEntity Champion { get; }

    /// <summary>Writes into the mirrored sheet, which stands until the server next sends one.</summary>
    public void Set(PlayerStatistic statistic, int value) =>
        Champion.playerStats[statistic].Stat!.Get(statistic)!.CurrentValue = value;

    /// <summary>Keeps the champion from picking targets, and so from attacking by itself.</summary>
    public void HoldFire() => Set(PlayerStatistic.BaseAttackRange, 0);

    /// <summary>Takes away the hazards and the ring that a boss raises, for a long look at an enemy alone.</summary>
    public void ClearStage()
    {
        Scenes.Find<HazardManager>()?.Remove();
        Scenes.Find<BossBarrierManager>()?.Remove();
        game.Tick();
    }

    /// <summary>Lets blows land, and heals each at once.</summary>
    public void FeelBlows(Action<int> felt)
    {
        Champion.SetInvulnerable(this, false);
        Set(PlayerStatistic.BaseDodgeChance, 0);
        Set(PlayerStatistic.BaseMaxHealth, 1_000_000);
        Champion.Heal(100, showEffect: false);
        Champion.OnHurt += (amount, _, _, _) =>
        {
            felt(amount);
            Champion.Heal(100, showEffect: false);
        };
    }

    /// <summary>Spawns the enemy whose path ends so, that far from the champion and facing it.</summary>
    public EnemyEntity Spawn(string path, float x = 0, float z = 5) => Spawn(Bestiary.Row(path).address, x, z);

    public EnemyEntity Spawn(int address, float x = 0, float z = 5)
    {
        var offset = new Vector3(x, 0, z);
        var template = SpacetimeCollection.Get<EnemyParameters>(address);
        return EnemySpawnManager.SpawnTestEntity(template, Champion.Node.Position + offset, Quaternion.Facing(-offset))!
            .Node.Require<EnemyEntity>();
    }

    /// <summary>Has an enemy that far from the champion, and facing it, start one of its moves at once.</summary>
    public void Provoke(EnemyEntity enemy, string move, float x = 0, float z = 5)
    {
        var offset = new Vector3(x, 0, z);
        enemy.ApplyRepositioning(Champion.Node.Position + offset, -offset.Normalized);
        enemy.AIEnabled = true;
        (enemy as BossEntity)?.Begin(move);
        enemy.ResetAllTriggers();
        enemy.AnimatorRef!.Play(move);
    }

    /// <summary>Leaves an enemy standing between moves, until it is provoked again.</summary>
    public void Calm(EnemyEntity enemy)
    {
        enemy.AIEnabled = false;
        enemy.ResetAllTriggers();
        enemy.AnimatorRef!.Play("Idle");
    }

    /// <summary>Takes away every shot, shell and trap.</summary>
    public void SweepFloor()
    {
        foreach (var thing in Scenes.FindAll<Behaviour>())
        {
            if (thing is BaseProjectile or SelfDrivenProjectile or ArenaProp)
                thing.Node.Active = false;
        }
    }

    /// <summary>A blow of the champion's that nothing survives, on screen or off.</summary>
    public void Slay(EnemyEntity enemy) => enemy.TakeDamageFromProxy(int.MaxValue, Champion.entityId);

    /// <summary>
    /// Sends everything that is queued, and lets the answers come back, twice over for answers that are answered.
    /// </summary>
    public void Settle()
    {
        for (var round = 0; round < 2; round++)
        {
            Game.Server.SpacetimeOps.FlushAll(true);
            game.Run(0.2f);
        }
    }
}
