namespace Gloamreach.Game.App;

/// <summary>The campaigns that players can reach: the chapters and the Infinite arenas.</summary>
public static class BootstrapperUtil
{
    public static IEnumerable<CampaignAsset> allCampaigns => CampaignUtils.AllArenas().Where(campaign => !campaign.IsTest);

    public static int CampaignTotal(GameMode mode) => allCampaigns.Count(campaign => campaign.GameMode == mode);
}
