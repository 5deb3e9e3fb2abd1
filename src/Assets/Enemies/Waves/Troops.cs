namespace Gloamreach.Assets.Enemies.Waves;

/// <summary>
/// The creatures of one theme, by the part that they play in its three chapters. Names are those of its folder.
/// </summary>
/// <param name="Rank">The mobs that come in numbers, by their life.</param>
/// <param name="Specials">Shooters, dashers and imploders, the mildest first.</param>
/// <param name="Heavies">Tough mobs that stiffen a wave of one kind, the weakest first.</param>
sealed record Troops(
    string Folder, Dictionary<int, string> Rank, string[] Specials, string[] Heavies, string[] Elites, string[] Supports,
    string[][] Bosses)
{
    public static readonly Troops[] ByTheme =
    [
        new("Tomb",
            Rank: new()
            {
                [30] = "01 Surv_Crawler 01", [60] = "02 Surv_CrawlerBig", [90] = "03 Surv_Beatle",
                [150] = "05 Surv_VoidJelly 01", [180] = "06 Surv_VoidboiVet",
            },
            Specials: ["Surv_Voidgirl", "Drone Dart", "Surv_Voidgirl", "DroneEgg", "Surv_VoidgirlVet"],
            Heavies: ["04Surv_Voidboi", "05 Surv_VoidJelly 01", "06 Surv_VoidboiVet", "07 Surv_VoidJelly 02"],
            Elites: ["Elite Crawler", "Elite Voidboi", "Elite VoidJelly"],
            Supports: ["Boss Support 1", "Boss Support 2", "Boss Support 3"],
            Bosses: [["Surv_VoidBrute"], ["Surv_Conjurer"], ["Surv_VoidWurm 1"]]),
        new("Grove",
            Rank: new() { [30] = "Surv_01_Stumpy", [60] = "Surv_02_GroveCrawler", [90] = "Surv_03_Husk" },
            Specials: ["Surv_pixy", "Surv_09_Zitploder", "Surv_pixy", "Surv_08_Imploder", "Surv_PixyVet"],
            Heavies: ["Surv_04_GroveCrawlerVet", "Surv_05_ThePlant 1", "Surv_06_StumpyVet", "Surv_07_ThePlant"],
            Elites: ["Surv_StumpElite", "Surv_HuskElite", "Surv_PlantElite", "Surv_SporeElite"],
            Supports: ["Boss Support 1", "Boss Support 2", "Boss Support 3"],
            Bosses: [["Surv_Timberthane"], ["Surv_Spider"], ["Surv_Dryad"]]),
        new("Grave",
            Rank: new() { [30] = "01 SkeleUp", [60] = "03 SkeleTon", [90] = "04 Hound" },
            Specials: ["06 Poacher", "Skull", "06 Poacher", "Skull Vet", "06 Poacher 2"],
            Heavies: ["05 Ghoul", "07 Thrall Green", "08 Skelewheel", "07 Thrall Red"],
            Elites: ["Elite  SkeleTon", "Elite Ghoul", "Elite Poacher"],
            Supports: ["Boss Support 01", "Boss Supp 02", "Boss Support 03"],
            Bosses: [["Wolfhound"], ["Spookshot"], ["Ghouliath A", "Ghouliath B"]]),
        new("Castle",
            Rank: new() { [30] = "01 Zombie A", [60] = "02 SkeleTon AB" },
            Specials: ["Ranged Mage 01", "Special Skull A", "03 Cultist A", "Special Skull 2 A", "Ranged Mage 02"],
            Heavies: ["04 Thrall Red AB", "05 Zombie A", "06 Cultist Vet A", "07 Thrall Red"],
            Elites: ["Elite Zombie A", "Elite Cultist A", "Elite Mage A"],
            Supports: ["Boss Support 01", "Boss Support 02", "Boss Support 03"],
            Bosses: [["Leech"], ["Strigoi"], ["Gravik Nocthar"]]),
    ];

    public int Address(string? name) => name is null ? 0 : Bestiary.Row($"Survivor Bestiary/{Folder}/{name}").address;
}
