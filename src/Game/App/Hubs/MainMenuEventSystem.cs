/*
 * Holds the menu scene's signals for screens, champions, items and talents. Senders and listeners
 * reach it through Hub.Menu, as CurrencyManager does to report a changed balance, and neither
 * needs a reference to the other. Signals without a type argument say only that something changed,
 * so their listeners must fetch the new state themselves.
 */
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Talents;

namespace Gloamreach.Game.App;

/// <summary>The events through which the menu's screens talk without knowing each other.</summary>
public sealed class MainMenuEventSystem : SceneSingleton<MainMenuEventSystem>
{
    // Screens
    public Signal<InterfaceGroup> OnInterfaceChanged = new();
    public Signal<TabCollection> OnTabPressed = new();
    public Signal OnBackButtonPressed = new();
    public Signal OnContextWindowsDisabled = new();
    public Signal<string> OnCameraTrigger = new();

    // Champions
    public Signal<PlayerCharacterData> OnCharacterStatsChanged = new();
    public Signal<SkillAsset> OnSkillPreviewPressed = new();
    public Signal<int> OnCharacterTargetLevelSet = new();
    public Signal OnCharacterLevelUp = new();
    public Signal OnCharacterUpgraded = new();
    public Signal OnUpdateNextStats = new();

    // Items
    public Signal<GridSorting> OnSortingTabPressed = new();
    /// <summary>
    /// Inventory and equipped entries report clicks through separate signals of the same shape, so
    /// a listener knows from the signal where the entry was clicked.
    /// </summary>
    public Signal<ItemBankEntry, Vector2> OnInventoryEntryClicked = new(); // with the screen point
    public Signal<ItemBankEntry, Vector2> OnEquipedEntryClicked = new();
    public Signal<ItemBankEntry> OnItemDisenchanted = new();
    public Signal<ItemBankEntry> OnItemEquiped = new();
    public Signal<ItemBankEntry> OnItemRemoved = new();
    /// <summary>
    /// Carries neither currency nor amount; a listener reads the balances from CurrencyManager.
    /// </summary>
    public Signal OnCurrencyChanged = new();

    // Talents
    public Signal<TalentNode, Vector2> OnTalentClicked = new();
    public Signal OnTalentPointsChanged = new();
    public Signal OnTalentPageClosed = new();

    /// <summary>Logs who hears of equipped items, for hunting a listener that joined twice.</summary>
    public void ShowEv()
    {
        Log.Info($"Event Amount: {OnItemEquiped.Handlers.Count()}");
        // Tells one hub from another in the log, in case listeners joined a different instance
        // from the one being raised.
        Log.Info($"Instance {GetHashCode()}");
        // Prints method names without their owners, so a repeated name may be one object joined
        // twice or two objects of the same type.
        foreach (var handler in OnItemEquiped.Handlers)
            Log.Info(handler.Method.Name);
    }
}
