using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run;

public sealed partial class GameStateController
{
    /// <summary>How long the loading black waits for the arena's code; a busy machine compiles the rest as it runs.</summary>
    const float ReadyWait = 1;

    /// <summary>
    /// The frame that initialises the run is the first that the player sees, as the fade starts to clear there. What it
    /// would do first is done before it, under the loading black: the first wave's crowd is made, the map's and the
    /// champion's meshes built, their floors painted and the arena's code compiled on other threads, the floors uploaded
    /// in a frame of the wait, and the collection that starts the run's allowance made in a frame of its own.
    /// </summary>
    async Task GetReady(CampaignAsset campaign)
    {
        var champion = SpacetimeMirror.Find<StEntity>(player) is { } entity
            ? TemplateOf(SpacetimeMirror.Find<StChampion>(entity.Data.SourceId))
            : null;
        Node?[] looks = [champion?.Node, .. await MapOf(campaign)];
        foreach (var look in looks)
            Ahead.Prepare(look, shownHere: true);

        var crowd = await EnemySpawnManager.PrepareAhead(campaign);
        var compiling = Task.WhenAll(Occasions.FightWarming.Compile(Scenes.Roots, [campaign, champion]), crowd);
        Collections.BeforeRun();
        await Clock.NextFrame();
        await Clock.Until(() => IsDestroyed || compiling.IsCompleted, ReadyWait);
    }

    static async Task<Node?[]> MapOf(CampaignAsset campaign)
    {
        if (campaign.GameMode != GameMode.Infinite)
            return [(await campaign.MapInfo)?.Object];
        return await campaign.InfTileSet is { } tiles
            ? [tiles.IntroCameraObstructor, tiles.DirectionalLight, .. tiles.InfiniteTiles]
            : [];
    }

    static PlayerEntity? TemplateOf(StChampion? champion) => champion?.ClientData?.characterTemplate?.Get<PlayerEntity>();
}
