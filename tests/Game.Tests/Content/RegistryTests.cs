/*
 * Pins down how SpacetimeCollection turns an address into content: when templates are built, what
 * a failed lookup returns and logs, and what happens to loaded assets when a scene ends. The tests
 * drive the static registry directly, without a running game, after ContentTest has registered the
 * content. Since its Dispose expects no logged errors, a test that provokes one has to clear
 * Errors itself.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Game.Catalog;
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Tests.Content;

public sealed class RegistryTests : ContentTest
{
    /// <summary>
    /// Addresses from the real tables: an enemy template, the CurrencyRuby item and a campaign.
    /// </summary>
    const int Crawler = -947888148, Ruby = -522256410, TheHive = -391892271;

    [Fact]
    public void ATemplateIsBuiltOnFirstUseAndGivenItsRow()
    {
        var built = 0;
        // The counter in the node's name shows when the factory runs. It has to stay at 0 while
        // assets of another type are fetched.
        ContentLibrary.Template(Crawler, () => new Node($"Crawler {++built}").With(new EnemyParameters()));
        SpacetimeCollection.GetAll<CampaignAsset>();
        Assert.Equal(0, built);

        var crawler = SpacetimeCollection.Get<EnemyParameters>(Crawler)!;

        // The factory sets neither name nor life; both come from the row that is applied when the
        // template is built.
        Assert.Equal((Crawler, "Crawler", 30), (crawler.Address, crawler.EnemyName, crawler.Life));
        Assert.Same(crawler, SpacetimeCollection.Get<EnemyParameters>(Crawler));
    }

    [Fact]
    public async Task WhatIsMissingOrOfAnotherTypeGivesNothingAndOnlyGetCallsItAnError()
    {
        Assert.Null(await SpacetimeCollection.GetAsync<CampaignAsset>(0));
        Assert.Null(await SpacetimeCollection.GetAsync<CardAsset>(TheHive));
        // An address that exists under another type gives null without an error, even from Get.
        // Only an unknown address, such as 7 below, is logged as one.
        Assert.Null(SpacetimeCollection.Get<PlayerCharacterData>(Ruby));
        Assert.Empty(Errors);

        Assert.Null(SpacetimeCollection.Get<CardAsset>(7));
        Assert.Equal(["[SpacetimeCollection] Spacetime asset not found for address 7 of type CardAsset"], Errors);
        // Dispose would otherwise fail the test for the error it has just expected.
        Errors.Clear();
    }

    [Fact]
    public async Task OnlyTheSynchronousPathSaysSoAndNamesWhatItResolves()
    {
        var said = new List<string>();
        void Hear(LogLine line) => said.AddRange(line.Text.StartsWith("[SpacetimeCollection]") ? [line.Text] : []);
        Log.Written += Hear;
        try
        {
            await SpacetimeCollection.GetAsync<CampaignAsset>(7);
            SpacetimeCollection.TryGet<CampaignAsset>(7, out _);
            SpacetimeCollection.Get<CampaignAsset>(TheHive);
        }
        finally
        {
            // Log.Written is static, so a handler left on it would go on listening during later
            // tests.
            Log.Written -= Hear;
        }

        // The two lookups of address 7 leave these two lines between them. The lookup of TheHive
        // must add exactly one more, which Assert.Single checks below.
        Assert.Equal(
            [
                "[SpacetimeCollection] Address 7 not present in addressToAssetDataMap.",
                "[SpacetimeCollection] Address 7 not found in map during synchronous resolve.",
            ],
            said[..2]);
        Assert.Matches(
            $@"^\[SpacetimeCollection\] Sync resolving address {TheHive} \(GUID: .+, Name: .+\)$", Assert.Single(said[2..]));
    }

    [Fact]
    public async Task ASceneSEndDropsItsAssetsAndTheyLoadAgainBeforeTheNextScene()
    {
        var cards = SpacetimeCollection.GetAll<CardAsset>();

        await SceneAssetScope.OnSceneDestroyedAsync();

        // Cards belong to the scene and go with it, while item records stay loaded.
        Assert.False(SpacetimeCollection.Contains<CardAsset>(out _));
        Assert.True(SpacetimeCollection.Contains<ItemBase>(out _));
        // This lookup is made before a new scene exists, and must load the dropped assets again by
        // itself. The cards then have to equal the earlier list, in the same order.
        Assert.NotNull(await SpacetimeCollection.GetAsync<CampaignAsset>(TheHive));
        Assert.Equal(cards, SpacetimeCollection.GetAll<CardAsset>());
        SceneAssetScope.OnSceneMade();
    }

    [Fact]
    public void ARegistryThatListsNoRecordsGathersThemFromTheirAssets()
    {
        // With the record list emptied, a lookup can only succeed by collecting the records from
        // the assets that hold them. The 16 battle weeks match the count in ContentLint.
        SpacetimeCollection.Collect!.spacetimePocos.Clear();

        Assert.Equal("CurrencyRuby", SpacetimeCollection.Get<ItemBase>(Ruby)?.itemName);
        Assert.Equal(16, SpacetimeCollection.GetAll<BattleWeekData>().Count);
    }

    [Fact]
    public void QuestsAreDescribedAndTheirNamesCorrected()
    {
        var boss = Properties.Quest_Clear_Maps.OnSlaySpecificEnemyInSpecificMission_OneOff_Slay_The_Obsidian_Halls!;
        var misnamed = Properties.Quests_OneOffV2.OnWaveCountReachedSpecificChampion_OneOff_Focused_Fighter_Saerai!;

        Assert.Equal("Defeat Moren in The Obsidian Halls.", boss.Description);
        // The accessor still carries the name Saerai, but the quest is about Dedide, so both the
        // shown name and the description must say Dedide.
        Assert.Equal(("Focused Fighter - Dedide", "Reach wave 10 as Dedide."), (misnamed.QuestName, misnamed.Description));
    }
}
