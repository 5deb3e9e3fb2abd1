using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Menu.Talents;

/// <summary>The box beside a clicked node: what the talent gives, and its price or why it cannot be bought.</summary>
public sealed class TalentInfoWindow : Behaviour
{
    public Widget TalentWindow = null!, TalentOverlay = null!;

    /// <summary>A sibling of the nodes, so it moves and zooms with them.</summary>
    public Widget Selection = null!;

    public Image TalentIcon = null!;
    public Label TalentName = null!, buyCost = null!, lockedReason = null!;
    public Button buyButton = null!, resetButton = null!;
    public Widget statContainer = null!, resetModal = null!;
    public TalentStatBox statTemplate = null!;

    /// <summary>An empty row, so that a talent of few effects opens a box of the usual height.</summary>
    public Widget dummyStat = null!;
    public SoundClip? activate_SFX;
    public Color btnEnabled, btnDisabled;
    public RequestBlocker UIBlocker = null!;

    public const int StatRows = 3;

    /// <summary>The room left for the node between its middle and the box, twice over.</summary>
    public float nodeSize = 266;

    TalentNode? highlightedNode;

    /// <summary>Hears the answer to the purchase that is out.</summary>
    Action<StTalent>? answer;

    /// <summary>Taken before the purchase, since owning one more talent may raise it.</summary>

    public void ShowTalentInfoBox(TalentNode node, Vector2 uiPosition)
    {
        if (!IsOnline())
            return;

        highlightedNode = node;
        (TalentIcon.Sprite, TalentName.Text, buyCost.Text) = (node.asset.TalentIcon, node.asset.TalentName, $"x{node.Price}");
        statContainer.Clear();
        foreach (var effect in node.asset.effects)
            statTemplate.CopyInto(statContainer).SetStatBox(effect);
        for (var row = node.asset.effects.Count; row < StatRows; row++)
            dummyStat.CopyInto(statContainer);
        SetupActivateButton(node);

        UpdateHighlightPosition();
        ShowTalentInfo(uiPosition);
    }

    public void SetupActivateButton(TalentNode node)
    {
        var (allowed, reason) = node.CanBeActivated().Result;
        (buyButton.Shown, lockedReason.Shown) = (allowed, !allowed);
        (lockedReason.Text, lockedReason.Color) = (reason, reason == TalentNode.Acquired ? btnEnabled : btnDisabled);
    }

    public void ShowResetModal()
    {
        if (!IsOnline())
            return;
        CloseBox();
        resetModal.Shown = true;
    }

    public void UpdateHighlightPosition()
    {
        if (highlightedNode?.Button is { } node)
            (Selection.Offset, Selection.Scale) = (node.Offset, node.Size.X / Selection.Size.X);
    }

    public void CloseBox() => TalentOverlay.Shown = Selection.Shown = false;

    public void TalentInsertedListener(StTalent row, TalentNode node)
    {
        if (row.Data.Address != node.Address)
            return;

        TalentUnlocks.SpendTalentPoint();
        TalentUnlocks.ActivateTalentNode(node);
        node.ActivateNode();
        GameAnalyticsService.Enqueue(new AnalyticEvent.TalentUnlocked(node.asset.TalentName, row.Data.Page.ToString()));
        CompleteInsert(row);
    }

    public void CompleteInsert(StTalent row)
    {
        // Priced as the page stands after the insert, the learnt talent among them.
        var cost = SpacetimeCollection.TryGet<TalentInfo>(row.Data.Address, out var info) ? info.cost : 0;
        GameAnalyticsService.Enqueue(
            new AnalyticEvent.CurrencySink("TalShard", "Buy Talent", SpacetimeMirror.Sheet.GetTalentCost(TalentNode.Page, cost)));
        ClearAllSubs();
        UIBlocker.Release();
    }

    public void ClearAllSubs()
    {
        if (answer is not null)
            SpacetimeMirror.Sheet?.LeaveInsertListener(answer);
        answer = null;
    }

    protected override void WhenCreated()
    {
        Listen(Hub.Menu.OnTalentClicked, ShowTalentInfoBox);
        buyButton.Clicked += Buy;
        resetButton.Clicked += ShowResetModal;
    }

    protected override void WhenDisabled()
    {
        ClearAllSubs();
        CloseBox();
    }

    static bool IsOnline()
    {
        if (!SpacetimeService.IsConnected())
            TabManager.OnNoConnectionClick.Invoke();
        return SpacetimeService.IsConnected();
    }

    void Buy()
    {
        if (highlightedNode is not { } node || !node.CanBeActivated().Result.Allowed)
            return;

        ClearAllSubs();
        answer = row => TalentInsertedListener(row, node);
        SpacetimeMirror.Sheet.JoinInsertListener(answer);
        Sounds.Play(activate_SFX);
        SpacetimeMirror.LearnTalent(TalentNode.Page, node.Address);
        node.ActivateNode();
        CloseBox();

        // The repaint goes by the server's rows, which takes the node back if it was refused.
        UIBlocker.Block(TalentNodeTree.Refresh);
    }

    /// <summary>Opens the box on the side of the node that has more room.</summary>
    void ShowTalentInfo(Vector2 uiPosition)
    {
        TalentOverlay.Shown = Selection.Shown = true;
        var fromMiddle = TalentOverlay.ToLocal(uiPosition).X - TalentOverlay.Size.X / 2;
        var aside = (TalentWindow.Size.X + nodeSize) / 2;
        TalentWindow.Offset = new(fromMiddle + (fromMiddle < 0 ? aside : -aside), 0);
    }
}
