namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>For a layout with a tab for each kind of arena: what belongs to the open arenas shows only under their tab.</summary>
public sealed class LeaderboardTabController : Behaviour
{
    public Node arenaList = null!, arenaParticle = null!, arenaTitle = null!;

    public void ShowArenaTab() => ShowArenas(true);

    public void ShowTerrorTab() => ShowArenas(false);

    protected override void WhenStarted() => ShowArenaTab();

    void ShowArenas(bool shown) => arenaList.Active = arenaParticle.Active = arenaTitle.Active = shown;
}
