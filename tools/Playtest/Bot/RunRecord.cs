using Gloamreach.Game.App;
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player;

namespace Gloamreach.Playtest.Bot;

public enum Outcome { Timeout, Victory, Defeat }

/// <summary>What happened in one run, as heard from its scene. Make it once the arena is loaded.</summary>
public sealed class RunRecord
{
    readonly PlayerEntity champion;

    public RunRecord(PlayerEntity champion)
    {
        this.champion = champion;
        Hub.Gameplay.OnSurvivorLevelOver += () => Outcome = Outcome.Victory;
        Hub.Gameplay.OnPlayerAttemptDeath += () =>
        {
            Outcome = Outcome.Defeat;
            FellToBoss = EnemySpawnManager.BossesActive > 0;
        };
        Hub.Gameplay.OnPlayerLevelUp += level => Level = level;
        Hub.Gameplay.OnInformativeBossSpawned += boss =>
        {
            Bosses.Add(boss.EnemyName);
            BossesMet.Add(new BossMet(boss.EnemyName, (int)EnemySpawnManager.TotalTime, LifeShare, EnemySpawnManager.WaveCount));
        };
    }

    /// <summary>The champion's life left, as a share of its most.</summary>
    public float LifeShare => MathF.Round(champion.CurrentLife / (float)Math.Max(champion.MaxLife, 1), 2);

    /// <summary>The life share when the fight ended.</summary>
    public float LifeLeft { get; set; }

    /// <summary>Whether a boss was alive when the champion fell.</summary>
    public bool FellToBoss { get; private set; }

    /// <summary>Each boss as it came: when, in which wave, and with how much of the champion's life left.</summary>
    public List<BossMet> BossesMet { get; } = [];

    public Outcome Outcome { get; private set; }

    public int Level { get; private set; } = 1;

    /// <summary>By the champion's dash and its skill.</summary>
    public int SkillKills => (champion.BlinkSkill.Actor?.Kills ?? 0) + (champion.DamageSkill.Actor?.Kills ?? 0);

    public float Seconds { get; set; }

    /// <summary>As the server counted them.</summary>
    public int Kills { get; set; }

    public int RubiesEarned { get; set; }

    public HashSet<string> Bosses { get; } = [];

    public HashSet<string> Hazards { get; } = [];

    public string Describe() => FormattableString.Invariant(
        $"{Outcome.ToString().ToLowerInvariant()} at {Seconds:0.0} s, level {Level}, kills {Kills}, life left {LifeLeft}");

    public void NoteHazard()
    {
        if (HazardManager.Instance?.SelectedHazard is { } hazard)
            Hazards.Add(hazard.hazardName);
    }
}

public readonly record struct BossMet(string Name, int Second, float LifeShare, int Wave);
