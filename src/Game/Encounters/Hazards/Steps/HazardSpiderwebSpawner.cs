using Gloamreach.Game.Encounters.Hazards.Props;

namespace Gloamreach.Game.Encounters.Hazards.Steps;

/// <summary>Lays webs around the champion, and slows it for as long as any of them holds it.</summary>
public sealed class HazardSpiderwebSpawner : ScatteredHazard
{
    const float RecoveryPerSecond = 0.5f;

    public SpiderwebHazard webPrefab = null!;

    readonly HashSet<SpiderwebHazard> webs = [];
    float slowAmount;

    public HazardSpiderwebSpawner() => maxNoiseValue = 1;

    protected override void Plant(Vector3 position) => webs.Add(PlantedHazard.Plant(webPrefab, position, totalHazardDuration));

    protected override IEnumerator<Wait> OnPlay()
    {
        yield return Wait.For(base.OnPlay());
        yield return Wait.Until(() => slowAmount == 0 && webs.All(web => !web.Node.Active));
    }

    protected override void EachFrame() => UpdateSpeedModifier(Unpaused.Delta);

    protected override void WhenDisabled() => SetSlow(0);

    void UpdateSpeedModifier(float seconds)
    {
        var (target, rate) = (0f, 0f);
        foreach (var web in webs)
        {
            if (web.HoldsChampion)
                (target, rate) = (MathF.Max(target, web.maxSpeedReductionPercentage), rate + web.slowRate);
        }

        SetSlow(Maths.MoveTowards(slowAmount, target, (rate > 0 ? rate : RecoveryPerSecond) * seconds));
    }

    void SetSlow(float amount)
    {
        if (amount != slowAmount && Champion.Exists())
            Champion.SetHarzardSpeedModifier(Maths.Clamp01(1 - amount));
        slowAmount = amount;
    }
}
