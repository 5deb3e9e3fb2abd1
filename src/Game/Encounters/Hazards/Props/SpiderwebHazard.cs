/*
 * Tests each frame whether the champion is within effectRadius on the flat, and keeps a short
 * grace time running once it steps out. While that time lasts the web is registered with
 * HazardSpiderwebSpawner, which turns the registered webs into a slow.
 */
using Gloamreach.Game.Encounters.Hazards.Steps;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Encounters.Hazards.Props;

/// <summary>A web. It holds the champion while it stands inside, and for a moment after.</summary>
public sealed class SpiderwebHazard : PlantedHazard
{
    public float effectRadius = 3, maxSpeedReductionPercentage = 0.6f, slowRate = 0.2f, exitGracePeriod = 0.5f;

    /// <summary>The strands that cling to the champion.</summary>
    public Particles? stickyWebs;

    float graceLeft;

    public bool HoldsChampion => graceLeft > 0;

    protected override void EachFrame()
    {
        if (Hub.Gameplay.IsPaused || PlayerEntity.PlayerTransform is not { } champion)
            return;

        var isInside = (champion.Position - Node.Position).Flat.Length() <= effectRadius;
        // Epsilon keeps the hold true inside the web even when exitGracePeriod is 0.
        graceLeft = isInside ? MathF.Max(exitGracePeriod, float.Epsilon) : graceLeft - Clock.Delta;
        if (HoldsChampion)
            HazardSpiderwebSpawner.RegisterOverlap(this);
        else
            HazardSpiderwebSpawner.UnregisterOverlap(this);
        stickyWebs?.Emitting = isInside;
        stickyWebs?.Node.Position = champion.Position;
    }

    protected override void WhenDisabled()
    {
        // A pooled web must not come back still holding the champion.
        graceLeft = 0;
        HazardSpiderwebSpawner.UnregisterOverlap(this);
    }
}
