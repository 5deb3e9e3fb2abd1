/*
 * Runs the menu's tabs through their buttons: WhenCreated ties each button to Open, and going
 * home, refreshing or going back is done by clicking a button, so the connection check applies
 * there too. Open swaps the visible elements, sets the contexts of the shared grids, records the
 * history and lastly changes the state. CurrentState and lastTabSelected are static, so other
 * screens can read them without a reference to this object.
 */
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Roster;

namespace Gloamreach.Game.Menu.Navigation;

/// <summary>Shows one tab of the menu at a time, and says which. The first tab is home.</summary>
public sealed class TabManager : Behaviour, IInterfaceGroup
{
    const float MessageSeconds = 4, HideSeconds = 0.06f;

    public static Signal<ShownInterface> OnEnforceTabRefresh = new(), OnBeforeStateChanged = new(), OnAfterStateChanged = new();

    /// <summary>For a screen that needs the server, when the player acts without one: goes home and says why.</summary>
    public static Signal OnNoConnectionClick = new();

    /// <summary>The tab before the current one, and the current one.</summary>
    public static readonly TabCollection?[] lastTabSelected = new TabCollection?[2];

    public InterfaceGroup interfaceGroup;
    public Node NavBar = null!, BackButton = null!, hideZoomeObject = null!, ShowUi = null!, HideUi = null!;
    public Button hideButton = null!;
    public UI_Closer noConnectionModal = null!;
    public List<TabCollection> tabs = [];

    bool uiVisible = true;
    Routine? hiding, message;

    public static ShownInterface CurrentState { get; private set; }

    /// <summary>
    /// Listeners of OnBeforeStateChanged still read the old CurrentState, those of
    /// OnAfterStateChanged the new one. Setting the current state again raises neither.
    /// </summary>
    public static void ChangeState(ShownInterface newState)
    {
        if (newState == CurrentState)
            return;
        OnBeforeStateChanged.Invoke(newState);
        CurrentState = newState;
        OnAfterStateChanged.Invoke(newState);
    }

    /// <summary>
    /// After home and then mail the history is [home, mail]. Going to the last tab clicks home,
    /// which makes it [mail, home], so a further step back returns to mail.
    /// </summary>
    public static void SwapLastTab(TabCollection lastSelected) =>
        (lastTabSelected[0], lastTabSelected[1]) = (lastTabSelected[1], lastSelected);

    public InterfaceGroup GetInterfaceGroup() => interfaceGroup;

    /// <summary>
    /// Reopens the tab in full, hiding and showing its elements again. If it is already current, no
    /// state signals follow; an interface without a tab is ignored.
    /// </summary>
    public void RefreshTab(ShownInterface inter) => tabs.Find(tab => tab.interfaceType == inter)?.tabButton.Click();

    public void ShowNoConnectionMessage()
    {
        // Only activated: a message already fading out goes on fading.
        message?.Stop();
        noConnectionModal.Node.Active = true;
        // A second refusal starts the time afresh: one that comes 3 s after the first puts the
        // closing off to 7 s.
        message = RunAfter(MessageSeconds, noConnectionModal.DisableUIElement);
    }

    public void HideAllTabs()
    {
        foreach (var element in tabs.SelectMany(tab => tab.tabElements))
            element?.Active = false;
    }

    /// <summary>
    /// uiVisible flips only when the delay ends. A second press within 0.06 s cancels the pending
    /// flip and starts the same one again, so two quick presses count as one. When hiding, ShowUi
    /// and HideUi swap at once; when showing, they swap after the delay.
    /// </summary>
    public void ToggleUI()
    {
        hiding?.Stop();
        hideZoomeObject.Active = uiVisible;
        if (uiVisible)
            (ShowUi.Active, HideUi.Active) = (false, true);
        hiding = RunAfter(HideSeconds, () =>
        {
            uiVisible = !uiVisible;
            (ShowUi.Active, HideUi.Active) = (uiVisible, !uiVisible);
        });
    }

    protected override void WhenCreated()
    {
        hideButton.Clicked += ToggleUI;
        BackButton.GetInChildren<Button>(includeInactive: true)!.Clicked += GoBack;
        foreach (var tab in tabs)
            tab.tabButton.Clicked += () => Open(tab);

        // The static state may still hold a tab from an earlier scene.
        ChangeState(ShownInterface.Main);
        Listen(OnEnforceTabRefresh, RefreshTab);
        Listen(OnNoConnectionClick, RefuseOffline);
    }

    protected override void WhenStarted() => tabs[0].tabButton.Click();

    // The history outlives the scene, and must not keep the scene alive.
    protected override void WhenDestroyed() => Array.Clear(lastTabSelected);

    void Open(TabCollection tab)
    {
        // A refusal comes before anything is touched, so the present tab, the history and the
        // state stay as they are.
        if (tab.lockToConnection && !SpacetimeService.IsConnected())
        {
            ShowNoConnectionMessage();
            return;
        }

        // Hiding comes first because tabs may share an element; hidden afterwards, it would vanish
        // from the tab being opened.
        HideAllTabs();
        foreach (var element in tab.tabElements)
            element?.Active = true;
        (NavBar.Active, BackButton.Active) = (tab.showNavBar, !tab.showNavBar);

        Hub.Menu.OnTabPressed.Invoke(tab);
        InventoryGrid.SetContext(tab.inventoryContextSetter);
        CharacterSelectionGrid.SetContext(tab.champGridContextSetter);
        SwapLastTab(tab);
        // Comes last, so that state listeners find the elements, grid contexts and history already
        // those of the new tab. Listeners of OnTabPressed, by contrast, still read the old state.
        ChangeState(tab.interfaceType);
    }

    /// <summary>
    /// Leads to the first tab whatever the history says; BackButtonHandler is the one that follows
    /// the history.
    /// </summary>
    void GoBack()
    {
        tabs[0].tabButton.Click();
        Hub.Menu.OnBackButtonPressed.Invoke();
    }

    void RefuseOffline()
    {
        tabs[0].tabButton.Click();
        ShowNoConnectionMessage();
    }
}
