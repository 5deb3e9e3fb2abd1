namespace Gloamreach.Game.Mirror.Content;

/// <summary>The waves of an arena, in the order they are played.</summary>
public sealed class SurvivorEnemyTable : SpacetimeClientData
{
    /// <summary>A wave this large is the endless one that accompanies a boss.</summary>
    const int EndlessAmount = 2000;

    public string TimeToComplete = "";
    public WaveInfo waveInfo = new();
    [SpacetimeSerialize] public List<SurvivorEnemyWave> Waves = [];

    public void UpdateWave()
    {
        foreach (var wave in Waves)
            (wave.enemyParameters, wave.secondaryParameters) = (wave.t_enemyParameters, wave.t_secondaryParameters);
    }

    public int TotalEnemies() => Waves.Where(wave => wave.amount < EndlessAmount).Sum(wave => wave.amount);

    public override string GetName() => $"{nameof(SurvivorEnemyTable)} | {AssetName} | {TimeToComplete}";

    public sealed class WaveInfo : SpacetimePOCO
    {
        public float timeInfo;
        public int xpInfo;

        public override string GetName() => $"{nameof(WaveInfo)} | {xpInfo} | {timeInfo}";
    }
}
