using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Protocol;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>The top list of one arena's board, with each rank's prizes, the player's own standing and the time left.</summary>
public sealed class LeaderboardController : MirrorScreen
{
    const string CategorySetting = "Leader_Cat", TypeSetting = "Leader_Cat_Type";
    const long ClosedSeconds = 24 * 60 * 60;

    public LeaderSlot rowTemplate = null!, myKillCountSlot = null!;
    public List<LeaderCatSlot> catSlots = [];
    public Widget slotParent = null!, emptyNote = null!;
    public Label labelHeader = null!, timeRemaining = null!;
    public Button myKillCountSlotBtn = null!;
    public ScrollView scrollArea = null!;

    readonly RowList<LeaderSlot> slots = new(stagger: 0.1f);

    public LeaderCatSlot? SelectedCategory { get; private set; }

    Leaderboard? Board =>
        SelectedCategory is { } shown && TryGetBoard(shown.addressTarget, shown.leaderboardType, out var board) ? board : null;

    public static bool TryGetBoard(int address, LeaderboardType type, out Leaderboard? board) =>
        (board = SpacetimeQuery.Db?.Leaderboard.CampaignId.Filter(address).FirstOrDefault(row => row.Type == type)) is not null;

    public static void SaveLastCategory(int campaignId, int leaderboardType)
    {
        Settings.Set(CategorySetting, campaignId);
        Settings.Set(TypeSetting, leaderboardType);
    }

    /// <summary>Submissions close a day before the period ends.</summary>
    public static string DescribeTimeLeft(long seconds) =>
        seconds < 1 ? "Event Ended"
        : seconds > ClosedSeconds ? $"Submissions close in: {FormatCountdown(seconds - ClosedSeconds)}"
        : $"Final standings — rewards in: {FormatCountdown(seconds)}";

    public static string FormatCountdown(long totalSeconds)
    {
        var left = TimeSpan.FromSeconds(totalSeconds);
        return (left.Days > 0 ? $"{left.Days}d/" : "") + $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    public void ShowCategory(LeaderCatSlot? category)
    {
        SelectedCategory = category;
        slots.Trim(0);
        scrollArea.ScrollTo(0);
        Invalidate();
        if (Board is { } board)
            SaveLastCategory(board.CampaignId, (int)board.Type);
    }

    protected override void WhenCreated()
    {
        myKillCountSlotBtn.Clicked += ScrollToMyRank;
        foreach (var category in catSlots)
            category.SetCategory(this);
    }

    protected override void WhenOpened()
    {
        Watch<Leaderboard>();
        Watch<BoardInfo>();
        var stored = (Settings.GetInt(CategorySetting), (LeaderboardType)Settings.GetInt(TypeSetting));
        ShowCategory(
            catSlots.Find(category => (category.addressTarget, category.leaderboardType) == stored) ?? catSlots.FirstOrDefault());
        StartRoutine(CountDown());
    }

    protected override void Repaint()
    {
        if (SelectedCategory is not { } selected)
            return;

        foreach (var category in catSlots)
            category.ToggleGlow(category == selected);
        labelHeader.Text = SpacetimeCollection.TryGet<CampaignAsset>(selected.addressTarget, out var arena)
            ? arena.CampaignName
            : "";

        var board = Board;
        List<Standing> top =
        [
            .. (board?.Type == LeaderboardType.MonstersKilled ? board.TopEntries : [])
                .Where(entry => entry.Value != 0)
                .OrderByDescending(entry => LeaderBoardUtil.LeaderKillUnpack(entry.Value).Score)
                .Select((entry, place) => Standing.Of(place + 1, entry.PlayerName, entry.Value)),
        ];
        var prizes = selected.Rewards;
        slots.Show(top, rowTemplate, slotParent, (slot, standing) => slot.SetInfo(standing, prizes));
        emptyNote.Shown = top.Count == 0;
        myKillCountSlot.SetInfo(MyStanding(selected, top), prizes);
        ShowTimeLeft();
    }

    static Standing MyStanding(LeaderCatSlot category, List<Standing> top)
    {
        var mine = SpacetimeQuery.Db?.Boardinfo.Owner.Filter(SpacetimeService.LocalIdentity)
            .FirstOrDefault(row => row.CampaignId == category.addressTarget && row.Type == category.leaderboardType);
        if (mine is null)
            return Standing.Of(0, LoginManager.GetUserName(), 0);

        var unranked = Standing.Of(0, mine.PlayerName, mine.ScoreValue);
        return top.Find(entry => entry.Score == unranked.Score && entry.Name == unranked.Name) ?? unranked;
    }

    void ScrollToMyRank()
    {
        if (slots.Rows.ElementAtOrDefault(myKillCountSlot.Rank - 1) is { } row)
            scrollArea.Reveal(row.Node.Require<Widget>(), glide: true);
        else
            Log.Info("[LeaderboardController] Player is unranked. Scroll canceled.");
    }

    IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            ShowTimeLeft();
        }
    }

    void ShowTimeLeft() => timeRemaining.Text = DescribeTimeLeft((Board?.NextResetUnix ?? 0) - DateWindow.UnixNow);
}
