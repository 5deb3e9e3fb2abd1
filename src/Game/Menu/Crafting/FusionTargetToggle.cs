/*
 * Keeps the two toggles, the stored state and the visible grid in step: both toggle handlers go
 * through Choose, which sets them in turn. The slots are not reached directly but asked to empty
 * through a signal of FuseController.
 */
namespace Gloamreach.Game.Menu.Crafting;

/// <summary>Chooses between fusing gear and fusing champions. It opens on gear, and each switch empties the slots.</summary>
public sealed class FusionTargetToggle : Behaviour
{
    public enum ToggleState { Items, Champions }

    public Toggle btnChamp = null!, btnItem = null!;
    public Widget inventoryGrid = null!, championGrid = null!;

    ToggleState currentState;

    public void ToggleItems() => Choose(ToggleState.Items, btnItem);

    public void ToggleChamps() => Choose(ToggleState.Champions, btnChamp);

    public void SetSelection(Toggle target)
    {
        btnItem.SetQuietly(target == btnItem);
        btnChamp.SetQuietly(target == btnChamp);
    }

    public void ToggleClick()
    {
        (inventoryGrid.Shown, championGrid.Shown) = (currentState == ToggleState.Items, currentState == ToggleState.Champions);
        FuseController.OnRequestSlotClear.Invoke();
    }

    protected override void WhenCreated()
    {
        btnItem.Clicked += ToggleItems;
        btnChamp.Clicked += ToggleChamps;
    }

    protected override void WhenEnabled() => ToggleItems();

    void Choose(ToggleState state, Toggle button)
    {
        SetSelection(button);
        // Must be set before ToggleClick, which reads it to decide which grid is shown.
        currentState = state;
        ToggleClick();
    }
}
