/*
 * Plants webs through the scattered base and turns their hold on the champion into a speed
 * modifier. Webs add and remove themselves in ActiveOverlaps, and EachFrame eases slowAmount
 * towards what that set asks for. Both are static, so steps of this kind share one slow.
 */
using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Lays webs around the champion, and slows it for as long as any of them holds it.</summary>
public sealed class HazardSpiderwebSpawner : ScatteredHazard
{
    const float RecoveryPerSecond = 0.5f;

    public SpiderwebHazard webPrefab = null!;
    public WebPattern pattern;
    public int minWebs = 3, maxWebs = 6;

    /// <summary>The webs that hold the champion now, whichever step laid them.</summary>
    public static readonly HashSet<SpiderwebHazard> ActiveOverlaps = [];

    static float slowAmount;

    readonly HashSet<SpiderwebHazard> webs = [];

    public HazardSpiderwebSpawner() => maxNoiseValue = 1;

    public enum WebPattern { RandomCluster, CircleAroundPlayer, LinearLine, Grid }

    protected override Layout Pattern => (Layout)pattern;

    protected override (int Min, int Max) Count => (minWebs, maxWebs);

    protected override void Plant(Vector3 position) => webs.Add(PlantedHazard.Plant(webPrefab, position, totalHazardDuration));

    protected override IEnumerator<Wait> OnPlay()
    {
        yield return Wait.For(base.OnPlay());
        // The step stays until the slow has eased off, because its own EachFrame does the easing.
        // MoveTowards lands exactly on its target, so comparing with 0 works.
        yield return Wait.Until(() => slowAmount == 0 && webs.All(web => !web.Node.Active));
    }

    protected override void EachFrame() => UpdateSpeedModifier(Unpaused.Delta);

    protected override void WhenDisabled()
    {
        ActiveOverlaps.Clear();
        SetSlow(0);
    }

    public static void RegisterOverlap(SpiderwebHazard web) => ActiveOverlaps.Add(web);

    public static void UnregisterOverlap(SpiderwebHazard web) => ActiveOverlaps.Remove(web);

    static void UpdateSpeedModifier(float seconds)
    {
        var (target, rate) = (0f, 0f);
        // The strongest web sets the depth, while rates add up: two default webs reach 0.6 in 1.5
        // seconds, one takes 3.
        foreach (var web in ActiveOverlaps)
            (target, rate) = (MathF.Max(target, web.maxSpeedReductionPercentage), rate + web.slowRate);

        SetSlow(Maths.MoveTowards(slowAmount, target, (rate > 0 ? rate : RecoveryPerSecond) * seconds));
    }

    static void SetSlow(float amount)
    {
        // The champion is told only of changes; an amount of 0.6 leaves it 0.4 of its speed.
        if (amount != slowAmount && Champion.Exists())
            Champion.SetHarzardSpeedModifier(Maths.Clamp01(1 - amount));
        slowAmount = amount;
    }
}
