/*
 * Paints one board at a time from a copy of the server's boards, taken when the screen opens. A
 * category button calls ShowCategory, which records the selection, finds the board in that copy
 * and invalidates the screen; Repaint then fills the rows and the player's own row. The selected
 * category decides the prizes that each row shows, while the board last found decides names,
 * scores and time left. A routine rewrites the time each second without repainting the rows.
 */
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Protocol;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>The top list of one arena's board, with each rank's prizes, the player's own standing and the time left.</summary>
public sealed class LeaderboardController : MirrorScreen
{
    const string CategorySetting = "Leader_Cat", TypeSetting = "Leader_Cat_Type";
    /// <summary>
    /// With 90000 seconds left, DescribeTimeLeft takes off these 86400 and shows 01:00:00 until
    /// submissions close; at exactly 86400 it has already turned to the final standings.
    /// </summary>
    const long ClosedSeconds = 24 * 60 * 60;

    public KillCountLeaderSlot rowTemplate = null!, myKillCountSlot = null!;
    public List<LeaderCatSlot> catSlots = [];
    public Widget slotParent = null!, emptyNote = null!;
    public Label labelHeader = null!, timeRemaining = null!;
    public Button myKillCountSlotBtn = null!;
    public ScrollView scrollArea = null!;

    readonly RowList<KillCountLeaderSlot> slots = new(stagger: 0.1f);

    // The boards as they were when the screen opened: the top lists stay as read, while the own row follows the server.
    readonly Dictionary<int, Dictionary<LeaderboardType, Leaderboard>> leaderboards = [];

    // The board last painted, which a category without a board leaves on show.
    Leaderboard? shownBoard;

    /// <summary>
    /// Set even when the category has no board. LeaderSlot.SetInfo reads it for the prizes, so it
    /// has to be in place before rows are painted.
    /// </summary>
    public LeaderCatSlot? SelectedCategory { get; private set; }

    public bool TryGetBoard(int address, LeaderboardType type, [NotNullWhen(true)] out Leaderboard? board)
    {
        // Assigned first because the inner lookup, which would set it, is skipped when the address
        // has no boards.
        board = null;
        return leaderboards.TryGetValue(address, out var boards) && boards.TryGetValue(type, out board);
    }

    /// <summary>
    /// ShowCategory calls this only once a board was found, so choosing an empty category leaves
    /// the earlier choice stored.
    /// </summary>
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

    /// <summary>
    /// Days appear only when there are some: 90061 seconds give 1d/01:01:01, and 3661 give
    /// 01:01:01.
    /// </summary>
    public static string FormatCountdown(long totalSeconds)
    {
        var left = TimeSpan.FromSeconds(totalSeconds);
        return (left.Days > 0 ? $"{left.Days}d/" : "") + $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    public void ShowCategory(int address, LeaderboardType type, LeaderCatSlot source)
    {
        SelectedCategory = source;
        foreach (var category in catSlots)
            category.ToggleGlow(category == source);
        scrollArea.ScrollTo(0);
        if (!TryGetBoard(address, type, out var board))
            return;

        shownBoard = board;
        slots.Trim(0);
        Invalidate();
        SaveLastCategory(address, (int)type);
    }

    protected override void WhenCreated()
    {
        myKillCountSlotBtn.Clicked += ScrollToMyRank;
        foreach (var category in catSlots)
            category.SetCategory(this);
    }

    protected override void WhenOpened()
    {
        Watch<BoardInfo>();
        // Has to run before a category is chosen below, as ShowCategory looks only in the copy
        // that this fills.
        UpdateLeaderboard();
        (shownBoard, SelectedCategory) = (null, null);
        foreach (var category in catSlots)
            category.ToggleGlow(false);
        var stored = (Settings.GetInt(CategorySetting), (LeaderboardType)Settings.GetInt(TypeSetting));
        // A stored campaign of 0 counts as no choice. That, or a stored pair that no button
        // matches, falls back to the first button.
        var chosen = stored.Item1 == 0 ? null : catSlots.Find(category => (category.addressTarget, category.leaderboardType) == stored);
        (chosen ?? catSlots.FirstOrDefault())?.UpdateCat();
        StartRoutine(CountDown());
    }

    void UpdateLeaderboard()
    {
        leaderboards.Clear();
        foreach (var board in SpacetimeQuery.Db?.Leaderboard.Iter() ?? [])
        {
            if (!leaderboards.TryGetValue(board.CampaignId, out var boards))
                leaderboards[board.CampaignId] = boards = [];
            // Keeps the first row met for a campaign and type; a later duplicate is ignored.
            boards.TryAdd(board.Type, board);
        }
    }

    protected override void Repaint()
    {
        if (SelectedCategory is null || shownBoard is not { } board)
        {
            ShowTimeLeft();
            return;
        }

        labelHeader.Text = SpacetimeCollection.TryGet<CampaignAsset>(board.CampaignId, out var arena) ? arena.CampaignName : "";
        // Boards of other types get only the header and the time left; rows and own standing are
        // left untouched.
        if (board.Type != LeaderboardType.MonstersKilled)
        {
            ShowTimeLeft();
            return;
        }

        // Entries of value 0 are dropped before ranks are given, and ranks follow the unpacked
        // score, not the packed value. Equal scores keep their order and get successive ranks: 50,
        // 80, 50 become ranks 2, 1, 3.
        List<Standing> top =
        [
            .. board.TopEntries
                .Where(entry => entry.Value != 0)
                .OrderByDescending(entry => LeaderBoardUtil.LeaderKillUnpack(entry.Value).Score)
                .Select((entry, place) => Standing.Of(place + 1, entry.PlayerName, entry.Value)),
        ];
        slots.Show(top, rowTemplate, slotParent, Paint);
        emptyNote.Shown = top.Count == 0;
        Paint(myKillCountSlot, MyStanding(board, top));
        ShowTimeLeft();
    }

    void Paint(KillCountLeaderSlot slot, Standing standing)
    {
        slot.SetInfo(standing.Rank, standing.Name, standing.Score, this);
        slot.SetLevelInfo(standing.Level);
    }

    /// <summary>
    /// Reads the player's current row and looks for the same score and name in the top list. As
    /// that list dates from the opening, a score that has changed since finds no match and shows as
    /// unranked, with its new value.
    /// </summary>
    static Standing MyStanding(Leaderboard board, List<Standing> top)
    {
        var mine = SpacetimeQuery.Db?.Boardinfo.Owner.Filter(SpacetimeService.LocalIdentity)
            .FirstOrDefault(row => row.CampaignId == board.CampaignId && row.Type == board.Type);
        if (mine is null)
            return Standing.Of(0, LoginManager.GetUserName(), 0);

        var unranked = Standing.Of(0, mine.PlayerName, mine.ScoreValue);
        return top.Find(entry => entry.Score == unranked.Score && entry.Name == unranked.Name) ?? unranked;
    }

    void ScrollToMyRank()
    {
        // Rank 3 is row index 2. Rank 0 gives index -1, for which ElementAtOrDefault returns null,
        // so an unranked player only causes a log line.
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

    /// <summary>
    /// Without a shown board the reset time is 0, so the difference is negative and the label reads
    /// as ended.
    /// </summary>
    void ShowTimeLeft() => timeRemaining.Text = DescribeTimeLeft((shownBoard?.NextResetUnix ?? 0) - DateWindow.UnixNow);
}
