/*
 * Once the connection and the mirror are ready, Follow subscribes to inventory updates and counts
 * each purse from its last target to its balance. An update finds the purse by item address,
 * flashes the difference if the label is active, and restarts that purse's counter.
 */
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Presentation.Results;

namespace Gloamreach.Game.Menu.Frame;

/// <summary>The account's balances. One that changes counts to its new value and flashes the difference.</summary>
public sealed class CurrencyBarUI : Behaviour
{
    public sealed class Purse(int address)
    {
        public Label balance = null!, added = null!;

        /// <summary>
        /// The balance last counted towards, not the figure on screen mid-count; it starts at 0.
        /// </summary>
        internal int Shown;
        internal TextMeshCounter? Counter;

        public int Address => address;

        /// <summary>
        /// An item that is not found counts as 0; of several, only the first is read.
        /// </summary>
        internal int Balance => SpacetimeMirror.TryFind<StItem>(address, out var items) ? items[0].Data.Quantity : 0;
    }

    public List<Purse> purses = [];
    public float updateDuration = 1;

    StInventory? inventory;

    public void UpdateCurrencies(StItem item) => UpdateCurrencies(item.Data.Address);

    public void UpdateCurrencies(int address)
    {
        if (purses.Find(purse => purse.Address == address) is not { } purse)
            return;

        // Even an update that leaves the balance as it was flashes, as +0.
        if (purse.balance.Node.ActiveInTree)
            HandleAddedText(purse.Balance - purse.Shown, purse.added);
        // Must follow the flash, since Count overwrites Shown: from 100 to 150 the flash reads
        // +50, but afterwards the difference would be 0.
        Count(purse);
    }

    public void ResetCurrencies(TabCollection _) => purses.ForEach(purse => purse.Counter?.StopCounter());

    public void HandleAddedText(int difference, Label text)
    {
        text.Text = (difference >= 0 ? "+" : "") + NumberAbbreviator.Abbreviate(difference, 1);
        (text.Color, text.Shown) = (difference >= 0 ? Color.Green : Color.Red, true);
        text.Node.Require<UI_Closer>().DisableUIElement();
    }

    protected override void WhenEnabled() => StartRoutine(Follow());

    /// <summary>
    /// Still null if the bar is disabled before Follow has finished waiting.
    /// </summary>
    protected override void WhenDisabled() => inventory?.LeaveUpdateListener(UpdateCurrencies);

    IEnumerator<Wait> Follow()
    {
        yield return Wait.Until(() => SpacetimeService.IsConnected() && SpacetimeMirror.Initialized());
        (inventory = SpacetimeMirror.Inventory).JoinUpdateListener(UpdateCurrencies);
        ListenWhileEnabled(Hub.Menu.OnTabPressed, ResetCurrencies);
        purses.ForEach(Count);
    }

    void Count(Purse purse)
    {
        purse.Counter?.StopCounter();
        purse.Counter = new TextMeshCounter(purse.balance, purse.Shown, purse.Balance, updateDuration).StartCounter();
        purse.Shown = purse.Balance;
    }
}
