namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>
/// A tab for the arenas' boards and one for the terror arena's. The arenas' list covers the terror arena's, so hiding it is
/// all that the terror tab needs; each tab then shows the first board that it holds.
/// </summary>
public sealed class LeaderboardTabController : Behaviour
{
    public Node arenaList = null!, arenaParticle = null!, arenaTitle = null!, terrorParticle = null!, terrorTitle = null!;
    public Toggle arenaTab = null!, terrorTab = null!;
    public LeaderboardController board = null!;

    public void ShowArenaTab()
    {
        ShowArenas(true);
        Select(board.catSlots.Where(IsArena));
    }

    public void ShowTerrorTab()
    {
        ShowArenas(false);
        Select(board.catSlots.Where(category => !IsArena(category)));
    }

    protected override void WhenCreated()
    {
        arenaTab.Clicked += ShowArenaTab;
        terrorTab.Clicked += ShowTerrorTab;
    }

    // The board remembers the last category shown, and the tabs open on its side.
    protected override void WhenStarted() => ShowArenas(board.SelectedCategory is not { } shown || IsArena(shown));

    bool IsArena(LeaderCatSlot category) => category.Node.IsWithin(arenaList);

    void Select(IEnumerable<LeaderCatSlot> categories)
    {
        if (board.SelectedCategory is not { } shown || !categories.Contains(shown))
            categories.FirstOrDefault()?.UpdateCat();
    }

    void ShowArenas(bool shown)
    {
        arenaList.Active = arenaParticle.Active = arenaTitle.Active = shown;
        (shown ? arenaTab : terrorTab).SetQuietly(true);
    }
}
