namespace Gloamreach.Game.Encounters.Hazards;

[Flags]
public enum HazardTriggers { None = 0, AFK = 1, WaveChange = 2, BossTimeout = 4 }

/// <summary>One kind of hazard: what sets it off, and the templates of its steps.</summary>
public sealed class HazardSO
{
    public string hazardName = "Unnamed Hazard";
    public HazardTriggers triggers;
    public HazardController? hazardPrefabIntro, hazardPrefabPlay, hazardPrefabOutro;

    public bool HasFlag(HazardTriggers trigger) => triggers.HasFlag(trigger);

    public HazardController? StepFor(HazardManager.HazardState state) => state switch
    {
        HazardManager.HazardState.Intro => hazardPrefabIntro,
        HazardManager.HazardState.Playing => hazardPrefabPlay,
        HazardManager.HazardState.Outro => hazardPrefabOutro,
        _ => null,
    };
}

/// <summary>The hazards of one arena, and how likely an idle player is to meet one.</summary>
public sealed class CampaignHazardSO
{
    public List<HazardSO> hazards = [];
    public float baseChance = 0.25f, bossWaveChance = 0.75f, survivorModeChance = 0.35f;

    public float GetSpawnChance(GameMode mode, bool isBossWave) =>
        MathF.Max(mode == GameMode.Survivor ? survivorModeChance : baseChance, isBossWave ? bossWaveChance : 0);

    public HazardSO? SelectHazard(HazardTriggers trigger)
    {
        var matching = hazards.FindAll(hazard => hazard.HasFlag(trigger));
        if (matching.Count > 0)
            return Dice.Pick(matching);

        SpacetimeDebug.LogWarning($"[CampaignHazardSO] Hazard group is empty for trigger {trigger}.");
        return null;
    }
}
