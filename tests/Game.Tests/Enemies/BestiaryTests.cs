/*
 * Checks the enemy table against the game that uses it. One test spawns the table's enemies in a
 * sandbox, lets them fight, kills them and repeats it to exercise the pool; another counts the
 * blows that chosen mobs land from a distance; the last compares the chapters' and endless modes'
 * wave tables with the predefined rows they come from. The first two share the pattern of a local
 * function that takes enemies through a whole life and leaves the floor empty for the next call.
 */
using Gloamreach.Assets.Enemies;
using Gloamreach.Game.Encounters.Bosses.Castle;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Behaviours;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Tables;

namespace Gloamreach.Game.Tests.Enemies;

public class BestiaryTests
{
    [Fact]
    public void EveryEnemySpawnsFightsAndDiesTwiceThroughItsPool() => Play.InMenu(game =>
    {
        var run = new Sandbox(game, "Fields of Despair");
        run.HoldFire();
        // Rows whose template has no EnemyEntity are left out. The key is true for bosses and also
        // for the Ghouliaths, picked by name so that they go with the bosses whatever their isBoss
        // says.
        var templates = Bestiary.Rows
            .Where(row => SpacetimeCollection.Get<EnemyParameters>(row.address)?.Node.Get<EnemyEntity>() is not null)
            .ToLookup(row => row.isBoss || row.prefabName.Contains("Ghouliath"));

        // A boss clears the floor as it comes, so bosses have their turn apart.
        foreach (var rows in templates)
        {
            Live(rows);
            var pooled = Scenes.FindAll<EnemyEntity>(includeInactive: true);
            // The second round should draw on the pool. An enemy that was not there before is
            // accepted only if no pooled one has its address, that is, if its kind left nothing
            // behind to reuse.
            var fresh = Live(rows).Except(pooled).Select(enemy => enemy.ParamAddress);
            Assert.DoesNotContain(pooled, enemy => fresh.Contains(enemy.ParamAddress));
        }

        List<EnemyEntity> Live(IEnumerable<SpacetimeRows.EnemyParametersModule.EnemyParametersEntry> rows)
        {
            // Places the enemies on a circle of radius 9 around the centre, one radian apart: the
            // first at (0, 9), the second at about (7.6, 4.9).
            var enemies = rows.Select((row, i) => run.Spawn(row.address, 9 * MathF.Sin(i), 9 * MathF.Cos(i))).ToList();
            Assert.All(enemies, enemy => Assert.True(enemy.UniqueID == 0 && enemy.CurrentLife == enemy.MaxLife));
            game.Run(2);
            // A reused enemy that is alive but still in its death animation has kept state from
            // its former life.
            Assert.DoesNotContain(enemies, enemy => enemy.CurrentLife > 0 && enemy.AnimatorRef!.StateName == "Death");
            game.Run(10);

            // Asks for the living again after each kill, because enemies may have been called down
            // meanwhile and need killing too. One that survives gets a second of game time before
            // the next try; the loop has no limit of its own.
            while (EnemySpawnManager.GetAllEnemies().FirstOrDefault() is { } living)
            {
                // The throned boss falls only once his crystals are broken and he has risen.
                Scenes.FindAll<GravikCrystal>().ForEach(run.Slay);
                run.Slay(living);
                if (living.CurrentLife > 0)
                    game.Run(1);
            }
            game.Run(9);

            Assert.Empty(enemies.Where(enemy => enemy.Node.ActiveInTree).Select(enemy => enemy.Node.Name));
            Assert.Equal(0, EnemyManager.Instance!.AllEnemiesCount);
            return enemies;
        }
    });

    [Fact]
    public void EachSpecialMobHurtsFromADistanceAndAThrallOnlyOnce() => Play.InMenu(game =>
    {
        var run = new Sandbox(game);
        run.HoldFire();
        List<int> blows = [];
        run.FeelBlows(blows.Add);
        game.Ticked += () => Hub.Gameplay.OnPlayerPerformedMovement.Invoke();

        Assert.All(
            ["Tomb/Surv_Voidgirl", "Tomb/07 Surv_VoidJelly 02", "Castle/Elite Cultist A"], path => Assert.True(Blows(path) > 1));
        Assert.All(["Grave/07 Thrall Green", "Grove/Surv_08_Imploder"], path => Assert.Equal(1, Blows(path)));

        int Blows(string path)
        {
            var mob = run.Spawn(path, z: 2.5f);
            // Takes a whole 1 off the move speed to keep the mob at its distance of 2.5, so that
            // what is felt comes from its reach and not from walking into the champion.
            mob.RemoveMoveSpeedModifier(1);
            blows.Clear();
            game.Run(25);
            // Copied before the mob is slain, so that nothing landing during its death or the
            // three seconds of clearing up is counted.
            var felt = blows.Count;
            run.Slay(mob);
            game.Run(3);
            return felt;
        }
    });

    [Fact]
    public void TheChaptersPlayTheirTablesWavesButForTheirBossAndTheEndlessBossesAreTheTablesOwn() => Play.InMenu(_ =>
    {
        var campaigns =
            SpacetimeCollection.GetAll<CampaignAsset>().Where(campaign => !campaign.isTest).OrderBy(campaign => campaign.index);
        string[] bosses =
        [
            "Oryctes", "Moren", "Ofiadon", "Timberthane", "Cryptic Weaver", "Dryad Matriarch",
            "Grave Wolf", "Spookshot", "The Ghouliaths", "The Leech", "The Strigoi", "Gravik Nocthar",
        ];
        var chapters = campaigns.Where(campaign => campaign.GameMode == GameMode.Survivor).ToList();
        // Single also demands exactly one boss wave in each chapter; a second one or none at all
        // throws here. The names are compared in the order of the campaigns' index.
        Assert.Equal(bosses, chapters.Select(chapter => Waves(chapter.SurvivorEnemyWaves)
            .Single(wave => wave._EnemyParameters!.isBoss)._EnemyParameters!.EnemyName));
        Assert.All(campaigns.Where(campaign => campaign.GameMode == GameMode.Infinite), endless => Assert.All(
            Waves(endless.InfiniteBossTable), wave => Assert.Equal("Oryctes", wave._EnemyParameters!.EnemyName)));

        // Every other wave is its row as it stands; the boss takes the last elite's place with its count and pace.
        var rows = SpacetimeRows.SurvivorEnemyWaveModule.GetAllPredefinedSurvivorEnemyWaves().ToDictionary(row => row.address);
        var tables = SpacetimeRows.SurvivorEnemyTableModule.GetAllPredefinedSurvivorEnemyTables();
        Assert.All(chapters, chapter =>
        {
            var (played, listed) = (Waves(chapter.SurvivorEnemyWaves),
                tables.Single(table => table.address == chapter.SurvivorEnemyWaves).waves.Select(address => rows[address]).ToList());
            var boss = played.FindIndex(wave => wave._EnemyParameters!.isBoss);
            // The row at this address supplies the elite's kind, and the boss must stand where
            // that kind is last listed. Both searches give -1 when they find nothing, but the
            // Single above has already ruled out a chapter without a boss.
            Assert.Equal(listed.FindLastIndex(row => row.enemyParameters == rows[248210229].enemyParameters), boss);
            // At the boss's position the enemy, secondary enemy and spawn rate are blanked to 0 on
            // both sides, so there only amount, delay and grouping are compared; elsewhere all six
            // fields must match.
            Assert.Equal(
                listed.Select((row, at) => (at == boss ? 0 : row.enemyParameters, row.amount, row.delayPerEntity,
                    row.withGrouping, at == boss ? 0 : row.secondaryParameters, at == boss ? 0 : row.spawnRate)),
                played.Select((wave, at) => (at == boss ? 0 : wave.enemyParameters, wave.amount, wave.delayPerEntity,
                    wave.withGrouping, at == boss ? 0 : wave.secondaryParameters, at == boss ? 0 : wave.spawnRate)));
        });

        var fielded = campaigns
            .SelectMany(
                campaign => new[] { campaign.SurvivorEnemyWaves, campaign.InfiniteEnemyTable, campaign.InfiniteBossTable })
            .SelectMany(Waves).SelectMany(wave => new[] { wave.enemyParameters, wave.secondaryParameters });

        // Only the table's own enemies take the field, and no template of theirs is a ray mob.
        var registered = SpacetimeCollection.GetAll<EnemyParameters>().ToList();
        // Pins the table's size and its two ends, so adding, removing or reordering rows means
        // changing these values too.
        Assert.Equal((148, 148, "TestDummy Arena", "VoidJelly"),
            (Bestiary.Rows.Count, registered.Count, Bestiary.Rows[0].prefabName, Bestiary.Rows[^1].prefabName));
        // Address 0 stands for no enemy and is dropped before the check.
        Assert.Empty(fielded.Where(address => address != 0).Except(Bestiary.Rows.Select(row => row.address)));
        Assert.DoesNotContain(registered, kind => kind.Node.Get<EnemyEntity>() is AI_Survivor_Ray);

        // A campaign without a given table holds 0 there, which yields no waves instead of a
        // failed lookup.
        static List<SurvivorEnemyWave> Waves(int table) =>
            table == 0 ? [] : SpacetimeCollection.Get<SurvivorEnemyTable>(table)!.Waves;
    });
}
