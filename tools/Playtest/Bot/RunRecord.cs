using System.Diagnostics;
using Gloamreach.Game.App;
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player.Skills;

namespace Gloamreach.Playtest.Bot;

public enum Outcome { Timeout, Victory, Defeat }

/// <summary>What happened in one run, as heard from its scene. Make it once the arena is loaded.</summary>
public sealed class RunRecord
{
    public RunRecord()
    {
        Hub.Gameplay.OnSurvivorLevelOver += () => Outcome = Outcome.Victory;
        Hub.Gameplay.OnPlayerAttemptDeath += () => Outcome = Outcome.Defeat;
        Hub.Gameplay.OnPlayerLevelUp += level => Level = level;
        Hub.Gameplay.OnInformativeBossSpawned += boss => Bosses.Add(boss.EnemyName);
        Hub.Gameplay.OnProjectileDealtDamage += (_, target, _, _) =>
            SkillKills += target is EnemyEntity { CurrentLife: <= 0 } slain && IsSkillAtWork(slain) ? 1 : 0;
    }

    public Outcome Outcome { get; private set; }

    public int Level { get; private set; } = 1;

    public int SkillKills { get; private set; }

    public float Seconds { get; set; }

    /// <summary>As the server counted them.</summary>
    public int Kills { get; set; }

    public int RubiesEarned { get; set; }

    public HashSet<string> Bosses { get; } = [];

    public HashSet<string> Hazards { get; } = [];

    public void NoteHazard()
    {
        if (HazardManager.Instance?.SelectedHazard is { } hazard)
            Hazards.Add(hazard.hazardName);
    }

    // A hit does not say what dealt it. Skills strike from their own code, all but the golem and the comets.
    static bool IsSkillAtWork(EnemyEntity slain)
    {
        var callers = new StackTrace().GetFrames().Select(frame => frame.GetMethod()?.DeclaringType).ToList();
        return callers.Exists(type => type?.Namespace == typeof(PlayerAbilityActor).Namespace)
            || (callers.Contains(typeof(ContactDamage)) && Scenes.Find<InvokerGolem>()?.Golem is { IsRunning: true } golem
                && Vector3.Distance(golem.Node.Position, slain.Node.Position) < 3)
            || (callers.Contains(typeof(MortarProjectile)) && Scenes.FindByName("Morg Comet") is { } comets
                && comets.GetAllInChildren<MortarProjectile>()
                    .Exists(comet => Vector3.Distance(comet.Node.Position, slain.Node.Position) < 2));
    }
}
