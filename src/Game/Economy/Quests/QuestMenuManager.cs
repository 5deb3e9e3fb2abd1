/*
 * Lists the quests of one tab and lets the player claim them. MirrorScreen calls WhenOpened and
 * then Repaint when the screen is enabled, and Repaint again after a frame in which a watched
 * quest changed. A change of tab repaints at once. Repaint also refills listed, which the
 * claim-all button works from, updates the dots on the tabs and lifts the input block that a claim
 * put up.
 */
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>The quest screen: four tabs of quests, claimed one by one or all at once.</summary>
public sealed class QuestMenuManager : MirrorScreen
{
    public enum State { None, Challenge, Quests, Daily, Weekly, Monthly, Seasonal }

    /// <summary>Raised at the start and at the end of every change of tab.</summary>
    public static Signal<QuestMenuManager> OnBeforeChangeState = new(), OnAfterChangeState = new();

    /// <summary>Whether a tab holds a quest that can be claimed.</summary>
    public static Signal<State, bool> hasClaimableQuests = new();

    public QuestSlot rowTemplate = null!;
    public List<QuestButton> tabs = [];
    public Widget questSlotHolder = null!, claimContainer = null!, emptyNote = null!;
    public Label headerTxt = null!;
    public Button claimAllBtn = null!;
    public ScrollView scrollBar = null!;
    public RequestBlocker UIBlocker = null!;
    public SoundClip? sfx_claim;

    /// <summary>
    /// Each new row starts 0.05 later than the one above, up to the tenth step: index 3 waits 0.15
    /// and index 25 waits 0.5.
    /// </summary>
    readonly RowList<QuestSlot> slots = new(stagger: 0.05f);
    /// <summary>
    /// The open tab's quests as last painted, so claiming all never reaches into another tab.
    /// </summary>
    List<StQuest> listed = [];

    public State ActiveState { get; private set; }

    public void ChangeState(State next)
    {
        // Listeners still see the old tab in ActiveState here, and the new one in
        // OnAfterChangeState.
        OnBeforeChangeState.Invoke(this);
        ActiveState = next;
        // RowList reuses rows, so they are removed first to let the new tab's rows make their
        // entrance.
        slots.Trim(0);
        Repaint();
        OnAfterChangeState.Invoke(this);
    }

    public void HandleQuestAndProgressClaims()
    {
        UIBlocker.Block();
        // Each quest is looked up afresh by id, because listed may be older than the mirror; one
        // that has gone or is already claimed is passed over.
        var claimable = listed.FindAll(quest => SpacetimeMirror.Quests.Find(quest.ServerId) is { IsClaimable: true });
        if (claimable.Count == 0)
        {
            UIBlocker.Release();
            return;
        }

        Sounds.Play(sfx_claim);
        claimAllBtn.Shown = false;
        // The block stays up after this loop. The next Repaint, which a changed quest row brings
        // about, releases it and decides whether the button returns.
        foreach (var quest in claimable)
            SpacetimeMirror.ClaimQuest(quest.ServerId);
    }

    public void CheckAllClaimable()
    {
        // Tabs with nothing to claim are announced too, with false, so that their dots go out.
        foreach (var tab in (State[])[State.Quests, State.Daily, State.Weekly, State.Monthly])
            hasClaimableQuests.Invoke(tab, QuestsOf(tab).Any(quest => quest.IsClaimable));
    }

    protected override void WhenCreated()
    {
        claimAllBtn.Clicked += HandleQuestAndProgressClaims;
        foreach (var tab in tabs)
            tab.btn.Clicked += () => ChangeState(tab.targetButton);
    }

    protected override void WhenOpened()
    {
        // A new quest alone does not repaint the page; it appears with the next repaint.
        Watch(SpacetimeMirror.Quests, inserts: false);
        ActiveState = State.Daily;
        slots.Trim(0);
    }

    protected override void Repaint()
    {
        listed = ActiveState == State.Quests
            ? QuestOrder.Missions(QuestsOf(ActiveState))
            : QuestOrder.Timed(QuestsOf(ActiveState));
        headerTxt.Text = ActiveState == State.Quests ? "Mission Progress" : $"{ActiveState} Quests";
        slots.Show(listed, rowTemplate, questSlotHolder, (slot, quest) => slot.SetQuest(quest));
        scrollBar.ScrollTo(0);
        emptyNote.Shown = listed.Count == 0;
        claimContainer.Shown = claimAllBtn.Shown = listed.Exists(quest => quest.IsClaimable);
        foreach (var tab in tabs)
            tab.btn.SetQuietly(tab.targetButton == ActiveState);
        CheckAllClaimable();

        UIBlocker.Release();
    }

    /// <summary>Orders the daily quests and the missions as the page does, for the sign-in's fade to rehearse.</summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse()
    {
        QuestOrder.Timed(QuestsOf(State.Daily));
        QuestOrder.Missions(QuestsOf(State.Quests));
    }

    /// <summary>
    /// States without a case, such as Challenge and Seasonal, give an empty list, and repeatable
    /// quests are dropped from every tab.
    /// </summary>
    static IEnumerable<StQuest> QuestsOf(State tab) => (tab switch
    {
        State.Quests => SpacetimeMirror.Quests.QuestLine(),
        State.Daily => SpacetimeMirror.Quests.Daily(),
        State.Weekly => SpacetimeMirror.Quests.Weekly(),
        State.Monthly => SpacetimeMirror.Quests.Monthly(),
        _ => [],
    }).Where(quest => quest.Data.QuestType != (int)QuestType.Repeatable);
}
