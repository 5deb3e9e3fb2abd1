using Gloamreach.Game.Enemies;
using Gloamreach.Game.Run.Wildcards;
using static Gloamreach.Game.Tools.Definitions.UploadText;

namespace Gloamreach.Game.Tools.Staff;

// The uploads of a campaign and what it names: its enemy tables with their waves, and its decks.
public sealed partial class ConsoleObject
{
    public static void InsertWildcardDeck(WildcardDeckAsset deck)
    {
        Insert(InsertReducers.WildcardDeck, deck.Address, deck.Type, deck.Set);
        SpacetimeDebug.Log(Inserted(InsertReducers.WildcardDeck, deck.Type, deck));
    }

    /// <summary>A secondary enemy that names nothing goes as none, or the server would keep a dangling Address.</summary>
    public static void InsertEnemyWave(SurvivorEnemyWave wave) => Insert(
        InsertReducers.EnemyWave, wave.Address, wave.Type, wave.enemyParameters, wave.amount, wave.delayPerEntity,
        wave.withGrouping, SpacetimeCollection.TryGet<EnemyParameters>(wave.secondaryParameters, out _) ? wave.secondaryParameters : 0,
        wave.spawnRate);

    public static void InsertEnemyTable(SurvivorEnemyTable table)
    {
        Insert(InsertReducers.EnemyTable, table.Address, table.Type, table.Waves);
        table.Waves.ForEach(InsertEnemyWave);
        Log.Info($"{Tag} Inserted enemy_table '{table.Type}' ({table.Address} with {table.Waves.Count} waves.)");
        table.Waves.ForEach(_ => Log.Info($"String Waves: {Of(table.Waves)}"));
    }

    /// <summary>Its tables and decks go first, so that the campaign never names a row that the server lacks.</summary>
    public static void InsertCampaign(int campaignId)
    {
        if (SpacetimeCollection.Get<CampaignAsset>(campaignId) is not { } c)
        {
            Log.Warning($"{Tag} No campaign found with ID {campaignId}");
            return;
        }

        var command = InsertCommand(InsertReducers.Campaign, Of(
            c.Address, c.Type, c.GameMode, c.CampaignName,
            Cascade<SurvivorEnemyTable>(c.InfiniteEnemyTable, InsertEnemyTable),
            Cascade<SurvivorEnemyTable>(c.InfiniteBossTable, InsertEnemyTable),
            Cascade<SurvivorEnemyTable>(c.SurvivorEnemyWaves, InsertEnemyTable),
            Cascade<WildcardDeckAsset>(c.Abilities, InsertWildcardDeck),
            Cascade<WildcardDeckAsset>(c.Utilities, InsertWildcardDeck),
            c.isSquare, c.ArenaRadious, c.index));
        Log.Info(command);
        SendUpload(command);
        Log.Info($"{Tag} Inserted campaign '{c.CampaignName}' (ID: {c.Address})");
    }

    /// <returns>The Address, or 0 when it names nothing.</returns>
    static int Cascade<T>(int address, Action<T> upload) where T : class
    {
        if (address == 0 || SpacetimeCollection.Get<T>(address) is not { } record)
            return 0;

        upload(record);
        return address;
    }
}
