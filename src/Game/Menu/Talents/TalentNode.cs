namespace Gloamreach.Game.Menu.Talents;

/// <summary>One place in the talent tree. It can be learnt once any one of its linked nodes is.</summary>
public sealed class TalentNode : Behaviour
{
    /// <summary>The only talent page that the game uses.</summary>
    public const int Page = 0;

    public const string Acquired = "Acquired";

    const float CelebrationSeconds = 1;

    public Image Icon = null!;
    public Widget Bought = null!;

    /// <summary>Shared by all nodes, and a sibling of theirs.</summary>
    public Widget buyVFX = null!;

    public Button Button = null!;
    public TalentAsset asset = null!;
    public string talentID = "";
    public TalentNode[] Prerequisits = [];
    public bool LOCKED;
    public int angle;
    public float offset;

    /// <summary>One for each link that touches this node, from whichever end it is listed.</summary>
    public TalentLinkLine[] connectionLines = [];

    /// <summary>Owned as far as this client knows: a purchase sets it before the server has answered.</summary>
    public bool isActive;

    int? address;

    public int Address => address ??= SpacetimeSerializer.StableHash(talentID + asset.TalentName);
    public string TalentID => Address.ToString();
    public string innerId => talentID;
    public TalentNode[] Prereqs => Prerequisits;
    public TalentAsset AssetData => asset;
    public Widget RectTrans => Icon;
    public bool Activated => CheckActivated();
    public bool isActivated => CheckActivated();
    public bool isLocked => LOCKED;

    public int Price =>
        SpacetimeMirror.Sheet.GetTalentCost(Page, SpacetimeCollection.TryGet<TalentInfo>(Address, out var info) ? info.cost : 0);

    public static int WrapedAngle(int angle, int offset) => (angle + offset) switch
    {
        > 359 and var over => over - 360,
        < 0 and var under => under + 360,
        var within => within,
    };

    public bool CheckActivated() => isActive || SpacetimeMirror.Sheet.TryFindTalent(Page, Address, out _);

    public bool HasActivatedPrerequisit() => Prerequisits.Length == 0 || Prerequisits.Any(node => node.CheckActivated());

    /// <summary>Whether the node may be bought, and why not. Everything it asks is at hand, so it is answered at once.</summary>
    public Task<(bool Allowed, string Reason)> CanBeActivated()
    {
        var reason = CheckActivated() ? Acquired
            : SpacetimeMirror.Sheet.GetTalentsOnPage(Page).Count >= TalentUnlocks.MaxNodes ? "Max Talents Reached"
            : !HasActivatedPrerequisit() ? "Requires previous node"
            : TalentUnlocks.TalentPoints < Price ? "Not enough Talent Shards"
            : "";
        return Task.FromResult((reason.Length == 0, reason));
    }

    public void UpdateNode()
    {
        var owned = CheckActivated();
        (Icon.Sprite, Icon.Grey, Bought.Shown) = (asset.TalentIcon, !owned, owned);
    }

    public void ActivateNode()
    {
        isActive = true;
        UpdateNode();
        if (!Node.ActiveInTree)
            return;

        StartRoutine(BuyVFX());
        ActivateLinkLines();
    }

    public void DeactivateNode()
    {
        isActive = false;
        UpdateNode();
        DeactivateLinkLines();
    }

    public void ActivateLinkLines()
    {
        foreach (var line in connectionLines.Where(line => line.CanBeActivated()))
            line.ActivateLine();
    }

    public void DeactivateLinkLines() => Array.ForEach(connectionLines, line => line.DeactivateLine());

    public IEnumerator<Wait> BuyVFX()
    {
        buyVFX.Shown = false;
        (buyVFX.Offset, buyVFX.Shown) = (Button.Offset, true);
        yield return Wait.Seconds(CelebrationSeconds);
        if (buyVFX.Offset == Button.Offset)
            buyVFX.Shown = false;
    }

    public void AddPrerequisit(TalentNode node) => Prerequisits = [.. Prerequisits, node];

    public bool ContainsPrereq(TalentNode node) => Prerequisits.Contains(node);

    public void RenameID(string newID) => (talentID, address) = (newID, null);

    public void SetConnectionLines(TalentLinkLine[] lines) => connectionLines = lines;

    public void FixAngle() => FixOffset();

    public void FixOffset() => offset = 0;

    protected override void WhenCreated() => Button.Clicked += () => Hub.Menu.OnTalentClicked.Invoke(this, Button.ScreenPosition);
}
