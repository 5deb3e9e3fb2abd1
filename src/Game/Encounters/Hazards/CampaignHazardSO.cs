/*
 * Holds an arena's hazard list, from which TrySelectHazard draws one that matches a trigger, and
 * the chances from which GetSpawnChance takes the larger.
 */
using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>The hazards of one arena, and how likely an idle player is to meet one.</summary>
public sealed class CampaignHazardSO
{
    public string name = "";
    public List<HazardSO> hazards = [];
    public float baseChance = 0.25f, bossWaveChance = 0.75f, survivorModeChance = 0.35f;

    public float GetSpawnChance(GameMode mode, bool isBossWave, int wave)
    {
        // The larger chance wins and they are not added: by default a boss wave in survivor mode
        // gives 0.75, not 1.1. The wave number goes only into the note.
        var chance = MathF.Max(mode == GameMode.Survivor ? survivorModeChance : baseChance, isBossWave ? bossWaveChance : 0);
        SpacetimeDebug.Note(
            $"[CampaignHazardSO:{name}] GetSpawnChance → {chance:P0} (mode:{mode}, boss:{isBossWave}, wave:{wave})");
        return chance;
    }

    public bool TrySelectHazard(HazardTriggers trigger, [NotNullWhen(true)] out HazardSO? hazard)
    {
        var matching = hazards.FindAll(each => each.HasFlag(trigger));
        // No match gives null, which ends in a warning and a false result.
        hazard = matching.Count > 0 ? Dice.Pick(matching) : null;
        if (hazard is null)
            SpacetimeDebug.LogWarning($"[CampaignHazardSO:{name}] Hazard group is empty for trigger {trigger}.");
        else
            SpacetimeDebug.Note($"[CampaignHazardSO:{name}] Selected hazard: '{hazard.hazardName}'");
        return hazard is not null;
    }
}
