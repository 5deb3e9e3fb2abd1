/*
 * Builds two pieces of gear interface, a filtered item grid and an item inspection column. Each
 * method returns the widget to place and hands out the controller whose fields it filled, so that
 * the caller can link it to the rest of its screen.
 */
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Game.Menu.Inventory;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Inventory;

/// <summary>What the equipment page and the forge both show of gear.</summary>
static class GearWidgets
{
    /// <summary>The unworn gear under its filter tabs.</summary>
    public static Widget FilteredGrid(int columns, out InventoryGrid grid)
    {
        grid = new InventoryGrid
        {
            coloumnsInGrid = columns, portraitTemplate = ItemWidgets.ItemCell(), emptySlot = ItemWidgets.EmptyCell(),
        };
        // Zip pairs tabs and weights by position and stops at the shorter list, so a new tab needs
        // a weight in the same place or it gets no Grow.
        var filters = new ItemgridTabs { tabButtons = [Tab("All"), Tab("Augment"), Tab("Armor"), Tab("Accessories")] };
        foreach (var (tab, weight) in filters.tabButtons.Zip([0.6f, 1.15f, 0.9f, 1.4f]))
            tab.Grow(weight);

        return Column(
                Tabs(filters.tabButtons).With(filters),
                Stack(
                    Scroll(Grid(columns).As(out grid.container)),
                    Highlight().With(new SelectionHightlightReseter()).Hidden().As(out grid.selectionOutline)).Grow())
            .Named("Inventory Grid").Gap(20).Grow().With(grid);
    }

    /// <summary>A column with an item's picture, name, quality and stat changes.</summary>
    public static Widget Inspection(float picture, out ItemInspectionUI item)
    {
        item = new ItemInspectionUI { statTemplate = ItemWidgets.StatBox() };
        // StatBox returns only its controller, so the widget is fetched from the node to set the
        // height on the template itself.
        item.statTemplate.Node.Require<Widget>().Height(46);
        return Column(
                Cell(Theme.Violet).Size(picture).As(out item.rarityIcon).IconAs(out item.itemIcon).Margin(0, 0, 0, 6),
                Title().FontSize(42).As(out item.itemName),
                Caption().As(out item.itemRarity),
                Divider().Margin(0, 6, 0, 4),
                Quiet().As(out item.atributesHeader),
                Column().Gap(4).As(out item.statBlock))
            .Named("Item").Gap(4).Pack().With(item);
    }
}
