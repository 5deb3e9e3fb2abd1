/*
 * A click only announces its sorting through the hub, and each enabled strip lights the matching
 * tab on hearing it. Enabling a strip lights All, the filter that a grid also starts with.
 */
namespace Gloamreach.Game.Menu.Inventory;

/// <summary>The filter tabs over an inventory grid, in the order of <see cref="GridSorting"/>.</summary>
public sealed class ItemgridTabs : Behaviour
{
    public Toggle[] tabButtons = [];

    public static void ItemGridTabButton(GridSorting sorting) => Hub.Menu.OnSortingTabPressed.Invoke(sorting);

    protected override void WhenCreated()
    {
        foreach (var (index, tab) in tabButtons.Index())
            tab.Clicked += () => ItemGridTabButton((GridSorting)index);
    }

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(Hub.Menu.OnSortingTabPressed, Light);
        Light(GridSorting.All);
    }

    void Light(GridSorting sorting)
    {
        // Set quietly, so that lighting a tab does not announce the sorting again.
        foreach (var (index, tab) in tabButtons.Index())
            tab.SetQuietly(index == (int)sorting);
    }
}
