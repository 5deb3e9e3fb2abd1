using Gloamreach.Engine.UI;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Presentation.Results;

namespace Gloamreach.Game.Menu.Frame;

/// <summary>The account's balances. One that changes counts to its new value and flashes the difference.</summary>
public sealed class CurrencyBarUI : Behaviour
{
    public sealed class Purse(int address)
    {
        public Label balance = null!, added = null!;

        internal int Shown;
        internal TextMeshCounter? Counter;

        public int Address => address;
    }

    public List<Purse> purses = [];
    public float updateDuration = 1;
    public Color gain = Color.Green, loss = Color.Red;

    StInventory? inventory;

    public void UpdateCurrencies(StItem item)
    {
        if (purses.Find(purse => purse.Address == item.Data.Address) is { } purse && item.Data.Quantity != purse.Shown)
        {
            HandleAddedText(item.Data.Quantity - purse.Shown, purse.added);
            CountTo(purse, item.Data.Quantity);
        }
    }

    public void ResetCurrencies(TabCollection _) => purses.ForEach(purse => purse.Counter?.StopCounter());

    public void HandleAddedText(int difference, Label text)
    {
        text.Text = (difference >= 0 ? "+" : "") + NumberAbbreviator.Abbreviate(difference, 1);
        (text.Color, text.Shown) = (difference >= 0 ? gain : loss, true);
        text.Node.Require<UI_Closer>().DisableUIElement();
    }

    protected override void WhenEnabled() => StartRoutine(Follow());

    protected override void WhenDisabled() => inventory?.LeaveUpdateListener(UpdateCurrencies);

    IEnumerator<Wait> Follow()
    {
        yield return Wait.Until(() => SpacetimeService.IsConnected() && SpacetimeMirror.Initialized());
        (inventory = SpacetimeMirror.Inventory).JoinUpdateListener(UpdateCurrencies);
        ListenWhileEnabled(Hub.Menu.OnTabPressed, ResetCurrencies);
        foreach (var purse in purses)
            CountTo(purse, SpacetimeMirror.TryFind<StItem>(purse.Address, out var items) ? items[0].Data.Quantity : 0);
    }

    void CountTo(Purse purse, int balance)
    {
        purse.Counter?.StopCounter();
        purse.Counter = new TextMeshCounter(purse.balance, purse.Shown, balance, updateDuration).StartCounter();
        purse.Shown = balance;
    }
}
