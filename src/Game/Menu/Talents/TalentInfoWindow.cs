using Gloamreach.Engine.UI;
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
    public SoundClip? activate_SFX;
    public Color btnEnabled, btnDisabled;
    public RequestBlocker UIBlocker = null!;

    /// <summary>The room left for the node between its middle and the box, twice over.</summary>
    public float nodeSize = 266;

    TalentNode? highlightedNode;
    (TalentNode Node, int Price)? purchase;

    public void ShowTalentInfoBox(TalentNode node, Vector2 uiPosition)
    {
        if (!IsOnline())
            return;

        highlightedNode = node;
        (TalentIcon.Sprite, TalentName.Text, buyCost.Text) = (node.asset.TalentIcon, node.asset.TalentName, $"x{node.Price}");
        foreach (var (box, effect) in statTemplate.Reuse(statContainer, node.asset.effects.Count).Zip(node.asset.effects))
            box.SetStatBox(effect);
        SetupActivateButton(node);

        (Selection.Offset, Selection.Scale, Selection.Shown) = (node.Button.Offset, node.Button.Size.X / Selection.Size.X, true);
        TalentOverlay.Shown = true;
        var fromMiddle = TalentOverlay.ToLocal(uiPosition).X - TalentOverlay.Size.X / 2;
        var aside = (TalentWindow.Size.X + nodeSize) / 2;
        TalentWindow.Offset = new(fromMiddle + (fromMiddle < 0 ? aside : -aside), 0);
    }

    public void SetupActivateButton(TalentNode node)
    {
        var (allowed, reason) = node.CanBeActivated();
        (buyButton.Shown, lockedReason.Shown) = (allowed, !allowed);
        (lockedReason.Text, lockedReason.Color) = (reason, reason == TalentNode.Acquired ? btnEnabled : btnDisabled);
    }

    public void ShowResetModal()
    {
        if (!IsOnline())
            return;
        TalentOverlay.Shown = Selection.Shown = false;
        resetModal.Shown = true;
    }

    protected override void WhenCreated()
    {
        Listen(Hub.Menu.OnTalentClicked, ShowTalentInfoBox);
        buyButton.Clicked += Buy;
        resetButton.Clicked += ShowResetModal;
    }

    protected override void WhenEnabled() => SpacetimeMirror.Sheet.JoinInsertListener(TalentInsertedListener);

    protected override void WhenDisabled()
    {
        SpacetimeMirror.Sheet?.LeaveInsertListener(TalentInsertedListener);
        TalentOverlay.Shown = Selection.Shown = false;
        purchase = null;
    }

    static bool IsOnline()
    {
        if (!SpacetimeService.IsConnected())
            TabManager.OnNoConnectionClick.Invoke();
        return SpacetimeService.IsConnected();
    }

    void Buy()
    {
        if (highlightedNode is not { } node || !node.CanBeActivated().Allowed)
            return;

        purchase = (node, node.Price);
        Sounds.Play(activate_SFX);
        SpacetimeMirror.LearnTalent(TalentNode.Page, node.Address);
        node.ActivateNode();
        TalentOverlay.Shown = Selection.Shown = false;

        // The repaint goes by the server's rows, which takes the node back if it was refused.
        UIBlocker.Block(TalentNodeTree.Refresh);
    }

    void TalentInsertedListener(StTalent row)
    {
        if (purchase is not var (node, price) || row.Data.Address != node.Address)
            return;

        purchase = null;
        UIBlocker.Release();
        TalentUnlocks.SpendTalentPoint();
        node.StartRoutine(node.BuyVFX());
        GameAnalyticsService.Enqueue(new AnalyticEvent.TalentUnlocked(node.asset.TalentName, row.Data.Page.ToString()));
        GameAnalyticsService.Enqueue(new AnalyticEvent.CurrencySink("TalShard", "Buy Talent", price));
    }
}

/// <summary>Lies under the info box. A press closes the box, and goes on to the node beneath.</summary>
public sealed class TalentOverlayHandler : Behaviour, IPressable
{
    public TalentInfoWindow window = null!;

    public void PointerDown(Vector2 point)
    {
        window.TalentOverlay.Shown = window.Selection.Shown = false;
        (HitTest.Front(point) as Button)?.PointerClick(point);
    }
}
