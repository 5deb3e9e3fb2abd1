/*
 * Carries one definition from its address to the server as command text. Upload picks the insert
 * method for a target, looks the record up in SpacetimeCollection and runs the method with
 * uploadLink set, so that whatever passes through SendUpload meanwhile goes out on the caller's
 * link. Insert methods called directly find uploadLink null and use SpacetimeService.Conn. The
 * field is static and ends as null after each Upload, so uploads must follow one another and not
 * nest.
 */
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Game.Tools.Definitions;
using SpacetimeDB.Types;
using static Gloamreach.Game.Tools.Definitions.UploadText;

namespace Gloamreach.Game.Tools.Staff;

// Uploads of authored definitions, one insert command per row. The server parses and keeps them.
public sealed partial class ConsoleObject
{
    /// <summary>The typed console's own link while it uploads; otherwise the game's connection carries them.</summary>
    static Action<string>? uploadLink;

    public static void InsertEnemy(EnemyParameters e) { }

    public static void InsertQuest(QuestDefinition q) { }

    public static void HandleAllInsert(InsertReducers reducer) { }

    /// <summary>Uploads the record of a target by its Address, on the given link.</summary>
    static void Upload(InsertReducers target, int address, Action<string> link)
    {
        // Chooses the work without sending anything yet: each arm yields an action, and With looks
        // its record up while the arm is evaluated. None, Mail, Enemy and Quest have no arm and
        // end in the warning. Campaign is given the address itself instead of a record.
        Action insert = target switch
        {
            InsertReducers.Campaign => () => InsertCampaign(address),
            InsertReducers.EnemyTable => With<SurvivorEnemyTable>(InsertEnemyTable),
            InsertReducers.EnemyWave => With<SurvivorEnemyWave>(InsertEnemyWave),
            InsertReducers.WildcardDeck => With<WildcardDeckAsset>(InsertWildcardDeck),
            InsertReducers.Card => With<CardAsset>(InsertCard),
            InsertReducers.Effector => With<StatEffector>(InsertStatEffector),
            InsertReducers.Talent => With<TalentInfo>(InsertTalent),
            InsertReducers.QuestReward => With<QuestRewardData>(InsertQuestReward),
            InsertReducers.Item => With<ItemBase>(InsertItem),
            InsertReducers.Champion => With<PlayerCharacterData>(InsertChampion),
            InsertReducers.Progress => With<ProgressDefinition>(InsertProgressDefinition),
            InsertReducers.ProgressStage => With<ProgressStageDefinition>(InsertProgressStageDefinition),
            InsertReducers.MarketListing => With<MarketListingData>(InsertMarketListing),
            InsertReducers.MarketObject => With<MarketObject>(InsertMarketObject),
            InsertReducers.LootChest => With<ChestItem>(InsertLootChest),
            InsertReducers.LootChestProbability => With<ChestProbability>(InsertLootChestProbability),
            InsertReducers.LootChestRarityProbability => With<ChestRaritiesProbability>(InsertLootChestRarityProbability),
            InsertReducers.LootChestCost => With<ChestRarityCosts>(InsertLootChestCosts),
            _ => () => Log.Warning($"{Tag} {target} definitions cannot be uploaded."),
        };

        uploadLink = link;
        try
        {
            insert();
        }
        finally
        {
            // Cleared even when the insert throws, because Receiver catches the exception and the
            // console carries on; a link left behind would capture later direct inserts.
            uploadLink = null;
        }

        // An address that names no T becomes an action that just warns, so Upload can run its
        // result without a null check.
        Action With<T>(Action<T> upload) where T : class => SpacetimeCollection.Get<T>(address) is { } record
            ? () => upload(record)
            : () => Log.Warning($"{Tag} No {WireName(target)} found with ID {address}");
    }

    static string WireName(InsertReducers target) => NormalizeReducerName(target.ToString());

    static string InsertCommand(InsertReducers target, string values) => Format(Category.INSERT, target.ToString(), values);

    static string Inserted(InsertReducers target, string name, ISpacetimeData record) =>
        $"{Tag} Inserted {WireName(target)} '{name}' ({record.GetAddress()})";

    static void Insert(InsertReducers target, params object?[] values) => SendUpload(InsertCommand(target, Of(values)));

    static void SendUpload(string text)
    {
        // HandleInsert passes the console's Send as the link, so commands on that path are counted
        // as unanswered; the other path does not raise that count. With Conn null, the other path
        // sends nothing.
        if (uploadLink is { } link)
            link(text);
        else
            SpacetimeService.Conn?.Call(new Reducer.StaffFunction(text));
    }
}
