using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>The quest screen: four tabs of quests, claimed one by one or all at once.</summary>
public sealed class QuestMenuManager : MirrorScreen
{
    public enum State { None, Challenge, Quests, Daily, Weekly, Monthly, Seasonal }

    public QuestSlot rowTemplate = null!;
    public List<QuestButton> tabs = [];
    public Widget questSlotHolder = null!, claimContainer = null!, emptyNote = null!;
    public Label headerTxt = null!;
    public Button claimAllBtn = null!;
    public ScrollView scrollBar = null!;
    public RequestBlocker UIBlocker = null!;
    public SoundClip? sfx_claim;

    readonly RowList<QuestSlot> slots = new(stagger: 0.05f);
    readonly HashSet<ulong> claiming = [];
    List<StQuest> listed = [];

    public State ActiveState { get; private set; }

    public void ChangeState(State next)
    {
        ActiveState = next;
        slots.Trim(0);
        Repaint();
    }

    public void HandleQuestAndProgressClaims() => Claim(listed);

    public void CheckAllClaimable()
    {
        foreach (var tab in tabs)
            tab.notificationDot.Shown = QuestsOf(tab.targetButton).Any(quest => quest.IsClaimable);
    }

    protected override void WhenCreated()
    {
        claimAllBtn.Clicked += HandleQuestAndProgressClaims;
        UIBlocker.Failed += claiming.Clear;
        foreach (var tab in tabs)
            tab.btn.Clicked += () => ChangeState(tab.targetButton);
    }

    protected override void WhenOpened()
    {
        Watch(SpacetimeMirror.Quests);
        ActiveState = State.Daily;
        slots.Trim(0);
    }

    protected override void Repaint()
    {
        listed = ActiveState == State.Quests
            ? QuestOrder.Missions(QuestsOf(ActiveState))
            : QuestOrder.Timed(QuestsOf(ActiveState));
        headerTxt.Text = ActiveState == State.Quests ? "Mission Progress" : $"{ActiveState} Quests";
        slots.Show(listed, rowTemplate, questSlotHolder, (slot, quest) => slot.SetQuest(quest, claim: () => Claim([quest])));
        scrollBar.ScrollTo(0);
        emptyNote.Shown = listed.Count == 0;
        claimContainer.Shown = listed.Exists(quest => quest.IsClaimable);
        foreach (var tab in tabs)
            tab.btn.SetQuietly(tab.targetButton == ActiveState);
        CheckAllClaimable();

        claiming.RemoveWhere(id => SpacetimeMirror.Quests.Find(id) is not { IsClaimable: true });
        if (claiming.Count == 0)
            UIBlocker.Release();
    }

    /// <summary>Orders the daily quests and the missions as the page does, for the sign-in's fade to rehearse.</summary>
    [Warm(Occasions.Menu)]
    public static void Rehearse()
    {
        QuestOrder.Timed(QuestsOf(State.Daily));
        QuestOrder.Missions(QuestsOf(State.Quests));
    }

    static IEnumerable<StQuest> QuestsOf(State tab) => (tab switch
    {
        State.Quests => SpacetimeMirror.Quests.QuestLine(),
        State.Daily => SpacetimeMirror.Quests.Daily(),
        State.Weekly => SpacetimeMirror.Quests.Weekly(),
        State.Monthly => SpacetimeMirror.Quests.Monthly(),
        _ => [],
    }).Where(quest => quest.Data.QuestType != (int)QuestType.Repeatable);

    void Claim(List<StQuest> quests)
    {
        var claimable = quests.FindAll(quest => quest.IsClaimable && !claiming.Contains(quest.ServerId));
        if (claimable.Count == 0)
            return;

        UIBlocker.Block();
        Sounds.Play(sfx_claim);
        foreach (var quest in claimable)
        {
            claiming.Add(quest.ServerId);
            SpacetimeMirror.ClaimQuest(quest.ServerId);
        }
    }
}
