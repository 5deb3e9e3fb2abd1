namespace Gloamreach.Assets.Enemies.Waves;

/// <summary>
/// The creatures of one theme, by the part that they play in its three chapters. Names are those of its folder.
/// </summary>
/// <param name="Rank">The mobs that come in numbers, by their life.</param>
/// <param name="Escorts">Shooters, dashers, imploders and toughs, who come a few to a wave; the mildest first.</param>
/// <param name="Runner">A frail, quick mob. It mixes into a crowd.</param>
sealed record Troops(
    string Folder, Dictionary<int, string> Rank, string[] Escorts, string Runner,
    string[] Elites, string[] Supports, string[][] Bosses)
{
    public static readonly Troops[] ByTheme =
    [
        new("Tomb",
            Rank: new()
            {
                [30] = "01 Surv_Crawler 01", [60] = "02 Surv_CrawlerBig", [90] = "03 Surv_Beatle",
                [150] = "05 Surv_VoidJelly 01", [180] = "06 Surv_VoidboiVet",
            },
            Escorts:
            [
                "Surv_Voidgirl", "04Surv_Voidboi", "Drone Dart", "Surv_Voidgirl",
                "DroneEgg", "07 Surv_VoidJelly 02", "Surv_VoidgirlVet",
            ],
            Runner: "Drone Dart",
            Elites: ["Elite Crawler", "Elite Voidboi", "Elite VoidJelly"],
            Supports: ["Boss Support 1", "Boss Support 2", "Boss Support 3"],
            Bosses: [["Surv_VoidBrute"], ["Surv_Conjurer"], ["Surv_VoidWurm 1"]]),
        new("Grove",
            Rank: new() { [30] = "Surv_01_Stumpy", [60] = "Surv_02_GroveCrawler", [90] = "Surv_03_Husk" },
            Escorts:
            [
                "Surv_pixy", "Surv_04_GroveCrawlerVet", "Surv_09_Zitploder", "Surv_05_ThePlant 1",
                "Surv_08_Imploder", "Surv_06_StumpyVet", "Surv_PixyVet", "Surv_07_ThePlant",
            ],
            Runner: "Surv_09_Zitploder",
            Elites: ["Surv_StumpElite", "Surv_HuskElite", "Surv_PlantElite", "Surv_SporeElite"],
            Supports: ["Boss Support 1", "Boss Support 2", "Boss Support 3"],
            Bosses: [["Surv_Timberthane"], ["Surv_Spider"], ["Surv_Dryad"]]),
        new("Grave",
            Rank: new() { [30] = "01 SkeleUp", [60] = "03 SkeleTon", [90] = "04 Hound" },
            Escorts:
            [
                "06 Poacher", "05 Ghoul", "Skull", "07 Thrall Green",
                "Skull Vet", "08 Skelewheel", "06 Poacher 2", "07 Thrall Red",
            ],
            Runner: "Skull",
            Elites: ["Elite  SkeleTon", "Elite Ghoul", "Elite Poacher"],
            Supports: ["Boss Support 01", "Boss Supp 02", "Boss Support 03"],
            Bosses: [["Wolfhound"], ["Spookshot"], ["Ghouliath A", "Ghouliath B"]]),
        new("Castle",
            Rank: new() { [30] = "01 Zombie A", [60] = "02 SkeleTon AB" },
            Escorts:
            [
                "Ranged Mage 01", "04 Thrall Red AB", "Special Skull A", "03 Cultist A",
                "05 Zombie A", "Special Skull 2 A", "06 Cultist Vet A", "Ranged Mage 02", "07 Thrall Red",
            ],
            Runner: "Special Skull A",
            Elites: ["Elite Zombie A", "Elite Cultist A", "Elite Mage A"],
            Supports: ["Boss Support 01", "Boss Support 02", "Boss Support 03"],
            Bosses: [["Leech"], ["Strigoi"], ["Gravik Nocthar"]]),
    ];

    /// <summary>The strongest of the rank that has no more than that life.</summary>
    public string RankOf(int life) => Rank[Rank.Keys.Where(each => each <= life).Max()];

    public int Address(string? name) => name is null ? 0 : Bestiary.Row($"Survivor Bestiary/{Folder}/{name}").address;
}
