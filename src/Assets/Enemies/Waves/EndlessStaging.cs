/*
 * Supplies the waves of the endless arenas: Mobs turns each pair of an arena into one wave, with
 * the crowd's mob as primary and the special as secondary, in the table's order. Staging.Of passes
 * the campaign's index as the arena, so only 0 and 1 are valid and another index throws.
 */
namespace Gloamreach.Assets.Enemies.Waves;

/// <summary>The mobs of the two endless arenas, which share out the four themes' own.</summary>
static class EndlessStaging
{
    const float SecondsPerMob = 0.5f;
    const int MobsPerSpecial = 5;

    /// <summary>By arena: the folder, who comes in numbers, and who comes among them.</summary>
    static readonly (string Folder, string Mob, string Special)[][] Pairs =
    [
        [
            ("Grove", "Surv_01_Stumpy 1", "Surv_pixy 1"), ("Grove", "Surv_02_GroveCrawler 1", "Surv_09_Zitploder 1"),
            ("Grove", "Surv_03_Husk 1", "Surv_PixyVet 1"), ("Grove", "Surv_04_GroveCrawlerVet 1", "Surv_pixy 1"),
            ("Grove", "Surv_05_ThePlant 2", "Surv_09_Zitploder 1"), ("Grove", "Surv_06_StumpyVet 1", "Surv_PixyVet 1"),
            ("Grave", "03 SkeleTon 1", "06 Poacher 1"), ("Grave", "03 SkeleTon 1", "08 Skelewheel 1"),
            ("Grave", "04 Hound 1", "07 Thrall Green 1"), ("Grave", "05 Ghoul 1", "Skull 1"),
        ],
        [
            ("Tomb", "Inf_Crawler", "Inf_Voidgirl"), ("Tomb", "Inf_CrawlerBig", "Inf_Drone Dart"),
            ("Tomb", "Inf_Beatle", "Inf_VoidJelly"),
            ("Tomb", "Inf_Voidboi", "Inf_VoidgirlVet"), ("Tomb", "Inf_VoidboiVet", "Inf_VoidJellyVet"),
            ("Castle", "01 Zombie A 1", "Ranged Mage 03"), ("Castle", "02 SkeleTon AB 1", "03 Cultist A 1"),
            ("Castle", "05 Zombie A 1", "Skull 1"), ("Castle", "02 SkeleTon AB 1", "04 Thrall Red AB 1"),
        ],
    ];

    /// <summary>
    /// The first pair becomes a wave of Stumpies with amount 0, a delay of 0.5 per mob, and pixies
    /// at a spawn rate of 5.
    /// </summary>
    public static List<SurvivorEnemyWave> Mobs(int arena) =>
    [
        .. Pairs[arena].Select(pair => Staging.Wave(
            Address(pair.Folder, pair.Mob), amount: 0, SecondsPerMob, Address(pair.Folder, pair.Special), MobsPerSpecial)),
    ];

    /// <summary>
    /// Looks in the Infinite Bestiary, where Staging's own Address looks in the Survivor one.
    /// </summary>
    static int Address(string folder, string name) => Bestiary.Row($"Infinite Bestiary/{folder}/{name}").address;
}
