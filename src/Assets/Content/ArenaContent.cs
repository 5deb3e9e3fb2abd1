/*
 * Completes survivor campaigns, maps, tilesets, music loops and enemy waves with values derived
 * from names and other fields. Register only stores callbacks. ContentLibrary runs them as each
 * matching object is built, once its row has been copied in, so they can read the row's fields.
 */
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Assets.Content;

/// <summary>Ties each campaign to its map and each loop to its music.</summary>
static class ArenaContent
{
    const string MapForCampaignsWithoutOne = "The Test Arena";

    public static void Register()
    {
        ContentLibrary.Amend<CampaignAsset>(campaign =>
        {
            if (campaign.GameMode != GameMode.Survivor)
                return;

            // A campaign finds its map by equal name, so renaming one alone makes this lookup
            // throw.
            campaign.ArenaMapAddress =
                ContentLibrary.Get<ArenaMap>(campaign.isTest ? MapForCampaignsWithoutOne : campaign.CampaignName).Address;
            campaign.ArenaBounds = new Vector2(campaign.ArenaRadious);
        });
        ContentLibrary.Amend<ArenaMap>(map => map._arenaName = map.AssetName);
        ContentLibrary.Amend<InfiniteArenaTileset>(tiles => tiles.IsCorridor = tiles.AssetName.StartsWith("Corridor"));
        ContentLibrary.Amend<SampleLoopClip>(loop => loop.clip = Music.Loop(loop.AssetName.Replace(' ', '_')));
        // Takes the last part of the display name: "A | B" gives "B", and a name without the
        // separator stays whole.
        ContentLibrary.Amend<SurvivorEnemyTable>(table =>
            table.TimeToComplete = ContentIndex.EntryOf(table.Address).displayName.Split(" | ")[^1]);
        ContentLibrary.Amend<SurvivorEnemyWave>(wave =>
            (wave.t_enemyParameters, wave.t_secondaryParameters) = (wave.enemyParameters, wave.secondaryParameters));
    }
}
