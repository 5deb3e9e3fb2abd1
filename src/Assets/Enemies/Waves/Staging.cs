using Gloamreach.Assets.Content;

namespace Gloamreach.Assets.Enemies.Waves;

/// <summary>
/// The waves that are played. The predefined tables give each chapter its amounts and pacing but name only a few enemies and no
/// boss, so each is cast anew here from its own theme.
/// </summary>
static class Staging
{
    const int ChaptersPerTheme = 3, OpeningWaves = 2, FrailLife = 90;

    public static List<SurvivorEnemyWave> Of(SurvivorEnemyTable table)
    {
        var campaign = ContentLibrary.GetAll<CampaignAsset>().Single(campaign =>
            table.Address == campaign.SurvivorEnemyWaves || table.Address == campaign.InfiniteEnemyTable
            || table.Address == campaign.InfiniteBossTable);

        if (table.Address == campaign.InfiniteBossTable)
            return EndlessStaging.Bosses(campaign.index);
        if (table.Address == campaign.InfiniteEnemyTable)
            return EndlessStaging.Mobs(campaign.index);
        return Chapter(table.Waves, campaign.isTest ? 0 : campaign.index);
    }

    public static SurvivorEnemyWave Wave(int primary, int amount, float delay, int group = 0, int secondary = 0, int rate = 0) =>
        new()
        {
            enemyParameters = primary, t_enemyParameters = primary, amount = amount, delayPerEntity = delay, withGrouping = group,
            secondaryParameters = secondary, t_secondaryParameters = secondary, spawnRate = rate,
        };

    static List<SurvivorEnemyWave> Chapter(List<SurvivorEnemyWave> script, int chapter)
    {
        var (troops, tier) = (Troops.ByTheme[chapter / ChaptersPerTheme], chapter % ChaptersPerTheme);
        var (elites, swarms) = (0, 0);

        // A theme's later chapters start further down the list, where they are stronger.
        var escort = tier * 3 / 2;

        // A theme with an elite to spare brings it in after its first chapter.
        var firstElite = Math.Min(tier, troops.Elites.Length - 3);
        return [.. script.Select(Cast)];

        SurvivorEnemyWave Cast(SurvivorEnemyWave wave, int position)
        {
            var primary = RowOf(wave.enemyParameters);
            if (position == script.Count - 1)
                return Like(wave, troops.Supports[tier]);
            if (position == script.Count - 2)
                return Like(wave, troops.Bosses[tier][0], troops.Bosses[tier].ElementAtOrDefault(1), rate: 1);
            if (primary.isElite)
                return Like(wave, troops.Elites[Math.Min(firstElite + elites++, troops.Elites.Length - 1)]);

            var rank = troops.RankOf(primary.life);
            return wave.secondaryParameters == 0
                ? Like(wave, rank)
                : Like(wave, rank, Second(RowOf(wave.secondaryParameters), position), wave.spawnRate);
        }

        string Second(EnemyRow scripted, int position)
        {
            // The predefined tables' one special is a shooter, whose place the theme's escorts take in turn.
            if (scripted.projectileSpeed > 1)
                return troops.Escorts[escort++ % troops.Escorts.Length];

            // Every other swarm of frail mobs is the theme's quick one, which keeps the champion moving.
            var isSwarm = position >= OpeningWaves && scripted.life <= FrailLife;
            return isSwarm && swarms++ % 2 == 0 ? troops.Runner : troops.RankOf(scripted.life);
        }

        SurvivorEnemyWave Like(SurvivorEnemyWave wave, string primary, string? secondary = null, int rate = 0) => Wave(
            troops.Address(primary), wave.amount, wave.delayPerEntity, wave.withGrouping,
            troops.Address(secondary), secondary is null ? 0 : rate);
    }

    static EnemyRow RowOf(int address) => Bestiary.Rows.First(row => row.address == address);
}
