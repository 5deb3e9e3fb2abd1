using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>The families of item slots by which an inventory grid is filtered.</summary>
public enum GridSorting { All, Augment, Armor, Accessories, Currency }

// What every inventory grid shares with the tab bar and the fusing screen.
public sealed partial class InventoryGrid : Behaviour
{
    public static Signal<ItemBankEntry> OnItemToFuseSelected = new();
    public static Signal OnForceRedraw = new();

    // Resets the filter of every open grid, behind the tab strips' backs: their highlight stays as it was.
    static readonly Signal OnFilterReset = new();

    public static InventoryContext currentContext { get; private set; }

    /// <summary>Also resets every grid's filter and repaints it.</summary>
    public static void SetContext(InventoryContext ctx)
    {
        currentContext = ctx;
        OnFilterReset.Invoke();
        OnForceRedraw.Invoke();
    }
}
