/*
 * Gives each campaign its list of hazards. Register amends the campaigns through For, which makes
 * a HazardSets for a chapter and takes that chapter's list or, for an endless arena, Everything.
 * The factory methods draw their growing numbers from Damage and Extra, and pass their step to
 * Hazard, which pairs it with an alarm. Building a Stalker reads the skill assets, so the content
 * must be registered before a set is built.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Encounters.Hazards.Steps;
using static Gloamreach.Game.Encounters.Hazards.HazardTriggers;
using static Gloamreach.Game.Encounters.Hazards.Props.BuffTotemHazard;
using static Gloamreach.Game.Encounters.Hazards.Steps.HazardChargeSpawner;
using static Gloamreach.Game.Encounters.Hazards.Steps.HazardLaserSpinnerSpawner;
using static Gloamreach.Game.Encounters.Hazards.Steps.HazardPillarSpawner;
using static Gloamreach.Game.Encounters.Hazards.Steps.HazardSpiderwebSpawner;

namespace Gloamreach.Assets.Hazards;

/// <summary>Which hazards haunt which arena. Each theme brings its own, and all of them grow with the chapter.</summary>
/// <param name="chapter">From 0.</param>
public sealed class HazardSets(int chapter)
{
    /// <summary>
    /// Both are sets of flags. Prodding lacks WaveChange, so a hazard that has it is not tied to
    /// the change of waves.
    /// </summary>
    const HazardTriggers Always = AFK | WaveChange | BossTimeout, Prodding = AFK | BossTimeout;

    // Follows the growth of the enemies' damage.
    int Damage => (int)(35 * (1 + 0.65f * chapter));

    /// <summary>
    /// The division drops the remainder: chapters 0 to 2 give 0, 3 to 5 give 1, and 9 to 11 give 3.
    /// </summary>
    int Extra => chapter / 3;

    public static void Register() => ContentLibrary.Amend<CampaignAsset>(campaign => campaign.Hazard = For(campaign));

    /// <summary>
    /// An endless arena borrows the strength of chapter 5 or 8; in the first, Damage is 35 * 4.25 =
    /// 148.75, cut to 148. A test campaign counts as chapter 0 whatever its index.
    /// </summary>
    public static CampaignHazardSO For(CampaignAsset campaign) => new()
    {
        name = campaign.CampaignName.Trim(),
        hazards = campaign.GameMode == GameMode.Infinite
            ? new HazardSets(campaign.index == 0 ? 5 : 8).Everything()
            : new HazardSets(campaign.isTest ? 0 : campaign.index).ForChapter(),
    };

    /// <summary>
    /// Chapter 11 has no line of its own and gets the full set from the default, as would any
    /// number beyond it.
    /// </summary>
    List<HazardSO> ForChapter() => chapter switch
    {
        0 => [Webs(WaveChange), Pillars(Always), Chargers(Prodding, ChargePattern.LinearWall)],
        1 => [Webs(WaveChange), Pillars(Always), Chargers(Always, ChargePattern.LinearWall)],
        2 => [Pillars(WaveChange), Chargers(Always, ChargePattern.LinearWall), Spinners(Always), Thief(AFK)],
        3 => [Webs(Always), Totems(WaveChange), Chargers(Always, ChargePattern.LinearWall)],
        4 => [Webs(WaveChange), Totems(WaveChange), Chargers(Always, ChargePattern.CrossIntersection), Pillars(Always),
            Thief(WaveChange)],
        5 => [Webs(WaveChange), Totems(WaveChange), Chargers(Always, ChargePattern.CircleInward), Barrage(Always)],
        6 => [Totems(WaveChange), Pillars(Always), Barrage(Always), Stalker(Prodding)],
        7 => [Webs(WaveChange), Pillars(WaveChange), Spinners(Always), Stalker(Always), Thief(WaveChange)],
        8 => [Spinners(Always), Barrage(Always), Pillars(WaveChange), Totems(WaveChange)],
        9 => [Chargers(Always, ChargePattern.CrossIntersection), Spinners(Always), Barrage(Always), Totems(WaveChange)],
        10 => [Chargers(Always, ChargePattern.CircleInward), Spinners(WaveChange), Barrage(Always), Stalker(Always),
            Totems(WaveChange)],
        _ => Everything(),
    };

    List<HazardSO> Everything() =>
    [
        Chargers(Always, ChargePattern.CircleInward), Spinners(Always), Barrage(Always), Pillars(Always),
        Webs(Always), Totems(Always), Stalker(Always), Thief(AFK | WaveChange),
    ];

    /// <summary>
    /// A wall has 3 chargers, or 4 once Extra is above 0. The other patterns divide before they
    /// multiply, so that the count stays odd: Extra 0 or 1 gives 5, and 2 or 3 gives 7.
    /// </summary>
    HazardSO Chargers(HazardTriggers triggers, ChargePattern pattern) => Hazard("Stampede", triggers, new HazardChargeSpawner
    {
        arrowIndicatorPrefab = HazardTemplates.ChargeLane(Damage), pattern = pattern,
        telegraphDuration = 0.6f, totalHazardDuration = 6,
        enemyCount = pattern == ChargePattern.LinearWall ? 3 + Math.Min(Extra, 1) : 5 + Extra / 2 * 2,
    });

    /// <summary>
    /// The order matters in whole numbers: 35 * 2 / 3 is 23, whereas 2 / 3 taken first would be 0.
    /// </summary>
    HazardSO Spinners(HazardTriggers triggers) => Hazard("Flame Wheels", triggers, new HazardLaserSpinnerSpawner
    {
        spinnerPrefab = HazardTemplates.Spinner(Damage * 2 / 3), pattern = SpinnerPattern.CircleAroundPlayer,
        minSpinners = 2, maxSpinners = 3 + Extra / 2, areaRadius = 6, elementSpacing = 6, totalHazardDuration = 9,
    });

    /// <summary>
    /// The upper count grows twice as fast as the lower: 3 to 4 pillars in the first chapters, 6 to
    /// 10 at chapter 11.
    /// </summary>
    HazardSO Pillars(HazardTriggers triggers) => Hazard("Pillars", triggers, new HazardPillarSpawner
    {
        pillarPrefab = HazardTemplates.Pillar(Damage),
        pattern = chapter % 2 == 0 ? PillarPattern.RandomCluster : PillarPattern.Grid,
        minPillars = 3 + Extra, maxPillars = 4 + 2 * Extra, areaRadius = 6.5f, elementSpacing = 4.5f, totalHazardDuration = 7,
    });

    HazardSO Webs(HazardTriggers triggers) => Hazard("Webs", triggers, new HazardSpiderwebSpawner
    {
        webPrefab = HazardTemplates.Web(), pattern = chapter % 2 == 0 ? WebPattern.RandomCluster : WebPattern.LinearLine,
        minWebs = 2 + Extra, maxWebs = 3 + Extra, elementSpacing = 5.5f, totalHazardDuration = 8,
    });

    /// <summary>
    /// Of the four buffs only the damage reduction follows the chapter, so that it keeps its worth
    /// as hits grow: 35 / 4 gives 8 at first, and 148 / 4 gives 37 at chapter 5.
    /// </summary>
    HazardSO Totems(HazardTriggers triggers) => Hazard("Totems", triggers, new HazardTotemSpawner
    {
        minTotems = 1 + Extra / 2, maxTotems = 2 + Extra / 2, elementSpacing = 7, totalHazardDuration = 12,
        totemPool =
        [
            new(HazardTemplates.Totem(BuffType.HealthRegen, 1, Palette.Acid, Patterns.Plus), 2),
            new(HazardTemplates.Totem(BuffType.MoveSpeed, 0.35f, Palette.Elite, Patterns.Chevron), 3),
            new(HazardTemplates.Totem(BuffType.AttackPower, 0.4f, Palette.Danger, Patterns.Flame), 3),
            new(HazardTemplates.Totem(BuffType.DamageReduction, Damage / 4, Palette.Abyss, Patterns.Ring), 2),
        ],
    });

    /// <summary>
    /// The damage is set here because the Shell template sets none. The shortest interval falls
    /// from 1.2 to 0.75 at Extra 3; it would reach zero at Extra 8.
    /// </summary>
    HazardSO Barrage(HazardTriggers triggers) => Hazard("Barrage", triggers, new HazardMortarSpawner
    {
        mortarPrefab = HazardTemplates.Shell(), baseDamage = Damage, waveIncreasePercent = 0.03f, duration = 14,
        scheduleMode = HazardMortarSpawner.SpawnScheduleMode.IntervalBased,
        targetingMode = HazardMortarSpawner.TargetingMode.Mixed,
        spawnIntervalMax = 2, spawnIntervalMin = 1.2f - 0.15f * Extra, decorationSpawnRate = 0.6f, leadTime = 1,
        scatterRadius = 2.5f, decorationMinRadius = 4.5f, decorationMaxRadius = 11, cameraFrustumBias = 0.3f,
    });

    HazardSO Stalker(HazardTriggers triggers) => Hazard("Stalker", triggers, new HazardStalkerSpawner
    {
        stalkerPrefab = HazardTemplates.Stalker(Damage * 3 / 2), minSpawnDistanceFromPlayer = 7,
        maxSpawnDistanceFromPlayer = 11,
    });

    static HazardSO Thief(HazardTriggers triggers) => Hazard("Thief", triggers, new ThiefHazardSpawner
    {
        thiefPrefab = HazardTemplates.Thief(), maxSpawnDistanceFromPlayer = 12,
    });

    /// <summary>
    /// The alarm and the step are new nodes on each call, so no two hazards share them.
    /// </summary>
    static HazardSO Hazard(string name, HazardTriggers triggers, HazardController step) => new()
    {
        hazardName = name,
        triggers = triggers,
        hazardPrefabIntro = new Node("Alarm").Add(new HazardAlarm { seconds = 0.6f }),
        hazardPrefabPlay = new Node(name).Add(step),
    };
}
