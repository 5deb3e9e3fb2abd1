using Gloamreach.Game.App;
using Gloamreach.Game.Mirror;
using Gloamreach.Game.Mirror.Content;
using Gloamreach.Game.Player;

namespace Gloamreach.Playtest;

public sealed partial class Playthrough
{
    /// <summary>Starts a run as the menu's button does, without its screens, and returns once the champion is placed.</summary>
    public PlayerEntity Embark(string arena = "The Hive", string champion = "Zuvavur")
    {
        Save.OpenArena(arena);
        var id = Save.EnsureChampion(champion);
        WaitUntil(() => SpacetimeMirror.Roster.Find(id) is not null);
        SpacetimeMirror.Roster.SelectChampion(id);

        var campaign = SpacetimeCollection.GetAll<CampaignAsset>().First(each => each.CampaignName.Trim() == arena.Trim());
        SpacetimeMirror.StartedTransition();
        Scenes.Load(SceneIndex.Arena);
        SpacetimeMirror.Embark(SpacetimeMirror.Gateway.MyInstance!, campaign.Address, 0);
        return Find<PlayerEntity>();
    }
}
