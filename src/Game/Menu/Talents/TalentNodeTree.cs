namespace Gloamreach.Game.Menu.Talents;

/// <summary>Keeps every node and link in step with the talents that the server says are learnt.</summary>
public sealed class TalentNodeTree : Behaviour
{
    /// <summary>A reset deletes all rows at once; this lets them arrive before one repaint.</summary>
    const float ResetSettleSeconds = 0.2f;

    public static Signal RefreshUI = new();

    public Node container = null!;

    /// <summary>Shows every node as owned, for looking at the layout.</summary>
    public bool forceActivate;

    bool isReseting;

    public List<TalentNode> AllNodes { get; private set; } = [];

    public static void Refresh() => RefreshUI.Invoke();

    public void HandleRefresh()
    {
        // All first: a node's look and its lines depend on its neighbours.
        AllNodes.ForEach(node => node.isActive = forceActivate);
        foreach (var node in AllNodes)
        {
            if (node.CheckActivated())
                node.ActivateNode();
            else
                node.DeactivateNode();
        }
    }

    public void HandleTalentResetCallback(StTalent talent)
    {
        if (isReseting)
            return;

        isReseting = true;
        RunAfter(ResetSettleSeconds, () =>
        {
            isReseting = false;
            Refresh();
        });
    }

    /// <summary>Logs each link that is listed at one end only.</summary>
    public void FindInvalidConnections()
    {
        foreach (var node in AllNodes)
            foreach (var linked in node.Prerequisits.Where(linked => !linked.ContainsPrereq(node)))
                Log.Info($"Missing Con {PathOf(linked.Node)} to {PathOf(node.Node)}");
    }

    protected override void WhenCreated() => AllNodes = container.GetAllInChildren<TalentNode>(includeInactive: true);

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(RefreshUI, HandleRefresh);
        SpacetimeMirror.Sheet.JoinInsertListener(OnLearnt);
        SpacetimeMirror.Sheet.JoinDeleteListener(HandleTalentResetCallback);
        HandleRefresh();
    }

    protected override void WhenDisabled()
    {
        isReseting = false;
        SpacetimeMirror.Sheet?.LeaveInsertListener(OnLearnt);
        SpacetimeMirror.Sheet?.LeaveDeleteListener(HandleTalentResetCallback);
    }

    static string PathOf(Node node) => $"{node.Parent?.Parent?.Name}-{node.Parent?.Name}-{node.Name}";

    void OnLearnt(StTalent talent) => HandleRefresh();
}
