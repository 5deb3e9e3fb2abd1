using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Menu.Crafting;

/// <summary>Chooses between fusing gear and fusing champions. It opens on gear, and each switch empties the slots.</summary>
public sealed class FusionTargetToggle : Behaviour
{
    public enum ToggleState { Items, Champions }

    public Button btnChamp = null!, btnItem = null!;
    public Widget inventoryGrid = null!, championGrid = null!;

    public void ToggleItems() => ToggleClick(ToggleState.Items);

    public void ToggleChamps() => ToggleClick(ToggleState.Champions);

    protected override void WhenCreated()
    {
        btnItem.Clicked += ToggleItems;
        btnChamp.Clicked += ToggleChamps;
    }

    protected override void WhenEnabled() => btnItem.Click();

    void ToggleClick(ToggleState state)
    {
        (inventoryGrid.Shown, championGrid.Shown) = (state == ToggleState.Items, state == ToggleState.Champions);
        FuseController.OnRequestSlotClear.Invoke();
    }
}
