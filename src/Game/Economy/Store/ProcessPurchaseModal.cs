using Gloamreach.Game.Menu.Navigation;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Economy.Store;

/// <summary>
/// Carries one purchase: the player confirms, the server says whether it will succeed, and the client commits that attempt.
/// The purchase is held here, so the store may repaint behind it.
/// </summary>
public sealed class ProcessPurchaseModal : Behaviour
{
    const float SettleSeconds = 0.5f;

    /// <summary>The confirmation was cancelled.</summary>
    public static Signal OnCanceled = new();

    /// <summary>A purchase was confirmed, and its wait begins.</summary>
    public static Signal OnStartTimer = new();

    public ModalStoreConfirm modalConfirm = null!;
    public RequestBlocker pleaseWait = null!;

    /// <summary>How long a confirmed purchase may wait for the server's answer before the modal closes without one.</summary>
    public float waitTime = 15;

    readonly TableRoute<PurchaseAttempt> attempts;
    StMarketListing? listing;
    Routine? waitRoutine;

    public ProcessPurchaseModal() => attempts = new(PurchaseAttemptListener, (_, _) => { }, _ => { });

    public void HandleConfirmModal(StMarketListing chosen)
    {
        listing = chosen;
        modalConfirm.SetupModal(chosen);
        Node.Require<UI_Closer>().Open();
    }

    public void HandleCancel() => OnCanceled.Invoke();

    public void StartCouting()
    {
        waitRoutine?.Stop();
        waitRoutine = RunAfter(waitTime, CloseModal);
    }

    protected override void WhenCreated() => modalConfirm.confirm.Clicked += Attempt;

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(OnStartTimer, StartCouting);
        ListenWhileEnabled(MarketItemSlot.OnPurchaseFlowFinished, CloseModal);
    }

    // An answer that comes after the modal has gone is never committed, so nothing is charged.
    protected override void WhenDisabled()
    {
        // However it closed, a confirmation that got no answer was given up.
        if (listing is not null && !pleaseWait.Shown)
            HandleCancel();
        listing = null;
        attempts.Unhook();
        Node.Active = false;
        MarketPlaceController.ForceRedraw?.Invoke();
    }

    void Attempt()
    {
        if (listing is null || pleaseWait.Shown || SpacetimeQuery.Db is not { } tables)
            return;

        attempts.Follow(tables);
        pleaseWait.Block(ifFailed: CloseModal);
        OnStartTimer.Invoke();
        SpacetimeMirror.AttemptPurchase(listing.ServerId);
    }

    void PurchaseAttemptListener(PurchaseAttempt attempt)
    {
        if (attempt.ListingId != listing?.ServerId)
            return;

        SpacetimeDebug.Log(attempt.PurchaseWillSucceed ? "Purchase Will Succeed" : "Purchase has failed from the server");
        if (attempt.PurchaseWillSucceed)
            SettleVirtualPurchase(attempt, listing).Forget();
        else
            MessageCanvas.SendText("That cannot be bought now.");
        SpacetimeDebug.Log("PurchaseListener Ran");
        MarketItemSlot.OnButtonInteractionChange.Invoke(true);
        CloseModal();
    }

    void CloseModal()
    {
        listing = null;
        waitRoutine?.Stop();
        waitRoutine = null;
        attempts.Unhook();
        pleaseWait.Release();
        Node.Require<UI_Closer>().DisableUIElement();
    }

    static async Task SettleVirtualPurchase(PurchaseAttempt attempt, StMarketListing bought)
    {
        await Clock.Delay(SettleSeconds);
        if (!SpacetimeMirror.Initialized() || attempt.Owner != SpacetimeMirror.LocalIdentity)
            return;

        SpacetimeMirror.FinalizeVirtualPurchase(attempt.ServerId);
        GameAnalyticsService.Enqueue(new AnalyticEvent.CurrencySink("Rubies", "V Purchase", bought.Blueprint?.VirtualCost ?? 0));
        foreach (var line in ListingLine.Of(bought))
        {
            var address = line.Goods.LocalAddress();
            if (address is CurrencyManager.ChampionShardID or CurrencyManager.EquipmentShardID)
                GameAnalyticsService.Enqueue(new AnalyticEvent.CurrencySource(
                    address == CurrencyManager.ChampionShardID ? "ChampShard" : "ItemShard", "Virtual", line.Quantity));
        }
    }
}
