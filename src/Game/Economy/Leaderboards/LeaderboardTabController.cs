namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>
/// A tab for the arenas' boards and one for the terror arena's. The arenas' list covers the terror arena's, so hiding it is
/// all that the terror tab needs; which board is shown is the categories' own choice.
/// </summary>
public sealed class LeaderboardTabController : Behaviour
{
    public Node arenaList = null!, arenaParticle = null!, arenaTitle = null!, terrorParticle = null!, terrorTitle = null!;
    public Toggle arenaTab = null!, terrorTab = null!;

    public void ShowArenaTab() => ShowArenas(true);

    public void ShowTerrorTab() => ShowArenas(false);

    protected override void WhenCreated()
    {
        arenaTab.Clicked += ShowArenaTab;
        terrorTab.Clicked += ShowTerrorTab;
    }

    protected override void WhenStarted() => ShowArenaTab();

    void ShowArenas(bool shown)
    {
        arenaList.Active = arenaParticle.Active = arenaTitle.Active = shown;
        (shown ? arenaTab : terrorTab).SetQuietly(true);
    }
}
