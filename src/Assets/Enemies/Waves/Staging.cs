using Gloamreach.Assets.Content;

namespace Gloamreach.Assets.Enemies.Waves;

/// <summary>
/// The waves that are played: the tables' own, but for two gaps. No chapter table names a boss, so each chapter's last
/// elite wave brings the chapter's boss in its place; and the endless enemy tables hold only a boss wave, which an
/// endless run passes over, so their arenas field mobs of their own.
/// </summary>
static class Staging
{
    /// <summary>By chapter: the boss, and a partner who comes with it.</summary>
    static readonly (string Folder, string Boss, string? Partner)[] Bosses =
    [
        ("Tomb", "Surv_VoidBrute", null), ("Tomb", "Surv_Conjurer", null), ("Tomb", "Surv_VoidWurm 1", null),
        ("Grove", "Surv_Timberthane", null), ("Grove", "Surv_Spider", null), ("Grove", "Surv_Dryad", null),
        ("Grave", "Wolfhound", null), ("Grave", "Spookshot", null), ("Grave", "Ghouliath A", "Ghouliath B"),
        ("Castle", "Leech", null), ("Castle", "Strigoi", null), ("Castle", "Gravik Nocthar", null),
    ];

    public static List<SurvivorEnemyWave> Of(SurvivorEnemyTable table)
    {
        var campaign = ContentLibrary.GetAll<CampaignAsset>().Single(campaign =>
            table.Address == campaign.SurvivorEnemyWaves || table.Address == campaign.InfiniteEnemyTable
            || table.Address == campaign.InfiniteBossTable);

        if (table.Address == campaign.InfiniteEnemyTable)
            return EndlessStaging.Mobs(campaign.index);
        if (table.Address == campaign.InfiniteBossTable)
            return table.Waves;
        return WithBoss(table.Waves, campaign.isTest ? 0 : campaign.index);
    }

    public static SurvivorEnemyWave Wave(int primary, int amount, float delay, int secondary = 0, int rate = 0) =>
        new()
        {
            enemyParameters = primary, t_enemyParameters = primary, amount = amount, delayPerEntity = delay,
            secondaryParameters = secondary, t_secondaryParameters = secondary, spawnRate = rate,
        };

    /// <summary>The boss keeps the elite wave's count and pace, so it comes alone and the support wave follows it.</summary>
    static List<SurvivorEnemyWave> WithBoss(List<SurvivorEnemyWave> waves, int chapter)
    {
        var last = waves.FindLastIndex(wave => Bestiary.Rows.First(row => row.address == wave.enemyParameters).isElite);
        var (folder, boss, partner) = Bosses[chapter];
        var elite = waves[last];
        waves[last] = Wave(Address(folder, boss), elite.amount, elite.delayPerEntity, Address(folder, partner),
            partner is null ? 0 : 1);
        return waves;
    }

    static int Address(string folder, string? name) =>
        name is null ? 0 : Bestiary.Row($"Survivor Bestiary/{folder}/{name}").address;
}
