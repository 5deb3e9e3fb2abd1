/*
 * Holds a hazard's settings and maps the director's state to the step template that HazardManager
 * copies and plays.
 */
using System.Diagnostics.CodeAnalysis;

namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>
/// The values combine as bits: AFK | BossTimeout is 5, which contains AFK but not WaveChange.
/// </summary>
[Flags]
public enum HazardTriggers { None = 0, AFK = 1, WaveChange = 2, BossTimeout = 4 }

/// <summary>One kind of hazard: what sets it off, and the templates of its steps.</summary>
public sealed class HazardSO
{
    public string hazardName = "Unnamed Hazard";
    public HazardTriggers triggers;
    public HazardController? hazardPrefabIntro, hazardPrefabPlay, hazardPrefabOutro;

    /// <summary>
    /// Asking for None gives true whatever the triggers are.
    /// </summary>
    public bool HasFlag(HazardTriggers trigger) => triggers.HasFlag(trigger);

    /// <summary>
    /// False for Idle or an empty slot; the director then goes on from Intro to Playing, and from a
    /// later step to Idle.
    /// </summary>
    public bool TryGetStep(HazardManager.HazardState state, [NotNullWhen(true)] out HazardController? template)
    {
        template = state switch
        {
            HazardManager.HazardState.Intro => hazardPrefabIntro,
            HazardManager.HazardState.Playing => hazardPrefabPlay,
            HazardManager.HazardState.Outro => hazardPrefabOutro,
            _ => null,
        };
        if (template is null)
            SpacetimeDebug.Log($"[HazardSO:{hazardName}] No prefab configured for step '{state}'.");
        return template is not null;
    }
}
