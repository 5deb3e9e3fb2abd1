/*
 * Runs the crafting page as a state machine: a choice of champion or gear, a charge while the
 * button is held, a request to the server, and the result. ChangeState is the one place that sets
 * State, and it repaints the page and tells the static signals. The answer comes back through the
 * listeners joined on enabling: a new row leads to Confirm, and a failure message to
 * ConfirmedFailureListener. storedType remembers the choice through the later states, so that
 * costs, effects and the way back still know what was picked.
 */
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Crafting;

/// <summary>Turns shards into a random champion or piece of gear, once the craft button has been held long enough.</summary>
public sealed class CraftingController : ForgePage
{
    /// <summary>
    /// The order carries meaning: values below Charging are choices that storedType may hold, and
    /// comparisons with Charging decide whether a choice can change and whether the button stays
    /// usable.
    /// </summary>
    public enum UICraftingState { None, Idle, SelectChampion, SelectEquipment, Charging, Sending, Confirmed }

    /// <summary>
    /// The first signal is raised while State still has its old value, the second once the new
    /// state is set and painted.
    /// </summary>
    public static Signal<CraftingController> OnCraftingStateChangeStarted = new(), OnCraftingStateChangeFinished = new();
    public static Signal<float> ChargeProgress = new();
    public static Signal OnChargeStopped = new();

    public float craftChargeTime = 3;
    public Image equipmentCurrencyImg = null!, championCurrencyImg = null!, activeCurrencyImg = null!;
    public BetterButton craftBtn = null!;
    public Button selectedChampionBtn = null!, selectedEquipmentBtn = null!;
    public Label equipmentCurrencyTx = null!, championCurrencyTx = null!;
    public Color affordable = Color.Green, unaffordable = Color.Red;
    public Widget[] equipVFX = [], champVFX = [];
    public Button[] idleStateButtons = [];
    public SoundClip? sfx_selectOrange, sfx_selectBlue;

    /// <summary>The choice to which the screen returns after a charge.</summary>
    UICraftingState storedType;

    (IServerItem Item, ItemQuality Quality)? received;
    Routine? chargeRoutine;

    public UICraftingState State { get; private set; }

    /// <summary>
    /// Reads the stored choice and not State, which has moved on to Charging or Sending by the time
    /// the answer matters.
    /// </summary>
    bool IsChampion => storedType == UICraftingState.SelectChampion;

    bool HasChoice => storedType is UICraftingState.SelectChampion or UICraftingState.SelectEquipment;

    public bool CraftRequirementMet() => CanAfford(IsChampion);

    public void SelectedChampion() => Choose(UICraftingState.SelectChampion, sfx_selectOrange);

    public void SelectedEquipment() => Choose(UICraftingState.SelectEquipment, sfx_selectBlue);

    public void SelectIdleState() => Choose(UICraftingState.Idle, null);

    public void CraftButtonPressed()
    {
        // storedType never holds Charging or a later state, so the first test turns away a press
        // during a charge, a wait or a shown result. The second turns away None and Idle, where
        // the two do match.
        if (State != storedType || !HasChoice || !CraftRequirementMet())
            return;

        ChangeState(UICraftingState.Charging);
        StartHum();
        chargeRoutine = StartRoutine(Charge());
    }

    public void CraftButtonReleased()
    {
        // Once the charge has run out the state is Sending, so letting go of the button then does
        // not undo the request.
        if (State != UICraftingState.Charging)
            return;

        chargeRoutine?.Stop();
        ReturnToChoice();
        OnChargeStopped.Invoke();
        ChargeProgress.Invoke(0);
        FadeHum();
    }

    public void ConfirmItemListener(StItem item)
    {
        if (GearOf(item) is { } gear)
            Confirm(gear, gear.itemQuality);
    }

    public void ConfirmChampionListener(StChampion champion)
    {
        if (champion.ClientData is { } definition)
            Confirm(definition, ItemQuality.Common);
    }

    /// <summary>Acts in any state: a failure that is reported late has cost the shards all the same.</summary>
    public void ConfirmedFailureListener(StMessage message)
    {
        // A message of these types without "Fail" in it, in that exact case, is passed over,
        // because success is taken from the new row instead.
        if (message.Type is not (MessageType.ItemCraftResult or MessageType.ChampionCraftResult)
            || !message.Data.PayloadJson.Contains("Fail", StringComparison.Ordinal))
            return;

        // The player may already be holding the button for another try, and that charge is broken
        // off first.
        CraftButtonReleased();
        ReturnToChoice();
        var champion = message.Type == MessageType.ChampionCraftResult;
        // Rounds down to whole shards: if the cost were 25 and the share kept 0.25, the 18.75 lost
        // would show as 18.
        var loss = (int)MathF.Floor(CostOf(champion) * (1 - MirrorUtils.Keep(ItemQuality.Common)));
        SettleFailure(MirrorUtils.Keep(ItemQuality.Common) * MirrorUtils.Cost(ItemQuality.Common));
        failModal.SetCraftFailMessage((int)message.Type, loss);
        ReportSpent(champion, champion ? "Create Champ Fail" : "Create Item Fail", loss);
    }

    public void PaintResults()
    {
        if (received is var (item, quality))
            result.Show(item, quality, level: 1, withRune: true, CloseResults, glow: item.Quality());
    }

    public void CloseResults()
    {
        result.Close();
        ReturnToChoice();
    }

    /// <summary>
    /// Closing a shown result leads to Idle, unlike CloseResults, which goes back to the stored
    /// choice. While a request is out the window stays open, and in the remaining states the page
    /// is switched off.
    /// </summary>
    public void CloseWindow()
    {
        if (State == UICraftingState.Confirmed)
        {
            result.Close();
            ChangeState(UICraftingState.Idle);
        }
        else if (State != UICraftingState.Sending)
            Node.Active = false;
    }

    public void ChangeState(UICraftingState next)
    {
        if (next == State)
            return;

        OnCraftingStateChangeStarted.Invoke(this);
        State = next;
        // Charging, Sending and Confirmed leave the stored choice alone, which is what lets
        // ReturnToChoice find it again.
        if (next < UICraftingState.Charging)
            storedType = next;
        PaintCraftingWork();
        // PaintResults shows what is in received, so that field has to be filled before the change
        // to Confirmed.
        if (next == UICraftingState.Confirmed)
            PaintResults();
        OnCraftingStateChangeFinished.Invoke(this);
    }

    public void PaintCraftingWork()
    {
        equipmentCurrencyTx.Text = $"Cost : {CostOf(champion: false)}";
        championCurrencyTx.Text = $"Cost: {CostOf(champion: true)}";
        equipmentCurrencyTx.Color = CanAfford(champion: false) ? affordable : unaffordable;
        championCurrencyTx.Color = CanAfford(champion: true) ? affordable : unaffordable;
        // These two sprites come before the active icon, which copies one of them.
        equipmentCurrencyImg.Sprite = ItemFrameReference.GetCraftingCurrency(typeof(ItemBase));
        championCurrencyImg.Sprite = ItemFrameReference.GetCraftingCurrency(typeof(PlayerCharacterAsset));

        (activeCurrencyImg.Shown, activeCurrencyImg.Sprite) =
            (HasChoice, (IsChampion ? championCurrencyImg : equipmentCurrencyImg).Sprite);
        Array.ForEach(champVFX, effect => effect.Shown = IsChampion);
        Array.ForEach(equipVFX, effect => effect.Shown = HasChoice && !IsChampion);
        // Charging is included because the button is still being held down then; from Sending on
        // it is off.
        craftBtn.Interactable = HasChoice && CraftRequirementMet() && State <= UICraftingState.Charging;
    }

    protected override void WhenCreated()
    {
        craftBtn.onPress += CraftButtonPressed;
        craftBtn.onRelease += CraftButtonReleased;
        selectedChampionBtn.Clicked += SelectedChampion;
        selectedEquipmentBtn.Clicked += SelectedEquipment;
        foreach (var button in idleStateButtons)
            button.Clicked += SelectIdleState;
    }

    protected override void WhenEnabled()
    {
        ListenForAnswers(ConfirmItemListener, ConfirmChampionListener, ConfirmedFailureListener);
        SpacetimeMirror.Inventory.JoinUpdateListener(OnShardsChanged);
        ChargeProgress.Invoke(0);
        ChangeState(UICraftingState.Idle);
        // ChangeState returns early when the page is already Idle, so the costs are painted here
        // in any case.
        PaintCraftingWork();
    }

    protected override void WhenDisabled()
    {
        // Ends a charge in progress, so that no request goes out from a page that has been left.
        CraftButtonReleased();
        SpacetimeMirror.Inventory?.LeaveUpdateListener(OnShardsChanged);
        base.WhenDisabled();
    }

    static int CostOf(bool champion) =>
        champion ? CurrencyManager.REQUIRED_AMOUNT_TO_CREATE_CHAMPION : CurrencyManager.REQUIRED_AMOUNT_TO_CREATE_EQUIPMENT;

    static bool CanAfford(bool champion) => ShardsFor(champion) >= CostOf(champion);

    void OnShardsChanged(StItem _) => PaintCraftingWork();

    void ReturnToChoice() => ChangeState(storedType);

    void Choose(UICraftingState choice, SoundClip? sound)
    {
        if (State >= UICraftingState.Charging)
            return;
        ChangeState(choice);
        Sounds.Play(sound);
    }

    void Confirm(IServerItem made, ItemQuality quality)
    {
        // Rows are heard for as long as the page is enabled, and one that arrives outside the wait
        // was not asked for here.
        if (State != UICraftingState.Sending)
            return;

        UIBlocker.Release();
        received = (made, quality);
        ChangeState(UICraftingState.Confirmed);
        GameAnalyticsService.Enqueue(new AnalyticEvent.GearCrafted(made.Name(), made.Quality().ToString()));
        ReportSpent(IsChampion, IsChampion ? "Create Champ" : "Create Item", CostOf(IsChampion));
    }

    IEnumerator<Wait> Charge()
    {
        // Progress stays below 1: with 3 seconds, 1.5 held gives 0.5, and the loop ends on
        // reaching 3. A charge time of zero skips the loop, so nothing is divided by it.
        for (var held = 0f; held < craftChargeTime; held += Clock.Delta)
        {
            ChargeProgress.Invoke(held / craftChargeTime);
            yield return Wait.Frame;
        }

        if (IsChampion)
            SpacetimeMirror.CreateChampion();
        else
            SpacetimeMirror.CreateItem();
        OnChargeStopped.Invoke();
        ChangeState(UICraftingState.Sending);
        FadeHum();
        UIBlocker.Block(ifFailed: ReturnToChoice);
    }
}
