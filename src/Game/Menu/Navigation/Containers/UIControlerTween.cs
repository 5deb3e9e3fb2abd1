/*
 * Groups the panels under a canvas by container and switches whole groups on and off.
 * EnableContainer picks one of three routes by display method: the solo and static routes replace
 * their current holder, while the overlay route pushes onto OverlayLIFO. The blocker lies behind
 * the top overlay and remembers which container a close request is for; its CloseContainer action
 * leads back to DisableOverlayContainer. WhenCreated must have built the lookup and the blocker
 * before a container is shown or hidden.
 */
namespace Gloamreach.Game.Menu.Navigation.Containers;

/// <summary>Shows a canvas's containers: one background, one content panel, and a stack of overlays above a blocker.</summary>
public sealed class UIControlerTween : Behaviour
{
    public UIContainerHolder? defaultContainer, defaultStatic;
    public Canvas canvas = null!;
    public UIRaycastBlocker blockerTemplate = null!;

    /// <summary>
    /// The last entry is the overlay on show; those before it are hidden and wait their turn. With
    /// A and then B opened it holds [A, B], and closing B shows A again.
    /// </summary>
    readonly List<UIContainer> OverlayLIFO = [];
    ILookup<UIContainer, UIElementTween> containers = null!;
    UIRaycastBlocker blocker = null!;
    UIContainerHolder? currentStaticContainer, currentSingleContainer;

    public void EnableContainer(UIContainerHolder? holder)
    {
        if (holder is null)
        {
            DisableAllContainers();
            return;
        }

        // The first panel found decides for its whole container, so panels that share a container
        // should agree on their method. A container without panels makes First throw.
        Action<UIContainerHolder> enable = containers[holder.container].First().displayMethod switch
        {
            TweenDisplayMethod.Single => EnableContainerSolo,
            TweenDisplayMethod.Static => EnableContainerStatic,
            _ => EnableContainerAsOverlay,
        };
        enable(holder);
    }

    public void EnableContainerSolo(UIContainerHolder holder)
    {
        if (holder == currentSingleContainer)
            return;
        if (currentSingleContainer is not null)
            DisableContainerUsingMethod(currentSingleContainer.container);
        // Empties the overlay stack too, so an overlay still waiting to be shown by RunAfter finds
        // nothing to show.
        DisableBlocker();
        EnableContainerUsingMethod((currentSingleContainer = holder).container);
    }

    public void EnableContainerStatic(UIContainerHolder holder)
    {
        if (holder == currentStaticContainer)
            return;
        DisableContainerStatic(currentStaticContainer);
        EnableContainerUsingMethod(holder.container);
        SetStaticContainerToBack(holder.container);
        currentStaticContainer = holder;
    }

    public void DisableContainerStatic(UIContainerHolder? holder)
    {
        if (holder is not null)
            DisableContainerUsingMethod(holder.container);
    }

    public void EnableContainerAsOverlay(UIContainerHolder holder)
    {
        if (OverlayLIFO is [.., var top])
            DisableContainerUsingMethod(top);
        else
            EnableBlocker(holder.container);
        OverlayLIFO.Add(holder.container);
        blocker.SetOverlayContainer(holder.container);
        // ShowTopOverlay reads the stack when it runs, not now: if another overlay was pushed
        // meanwhile, that one appears, and if the stack was emptied, none does.
        RunAfter(0, ShowTopOverlay);
    }

    public void CloseOverlayButton() => blocker.CloseContainer?.Invoke(blocker.GetCurrentContainerToClose());

    /// <summary>
    /// Expects the top overlay: it hides the container it is given but removes the last entry of
    /// the stack. The blocker is told of each new top, so a request that comes through it names the
    /// right one.
    /// </summary>
    public void DisableOverlayContainer(UIContainer container)
    {
        DisableContainerUsingMethod(container);
        if (OverlayLIFO.Count <= 1)
            DisableBlocker();
        else
            OverlayLIFO.RemoveAt(OverlayLIFO.Count - 1);
        ShowTopOverlay();
    }

    public void DisableAllContainers()
    {
        foreach (var container in containers)
            DisableContainerUsingMethod(container.Key);
    }

    public void DisableEverything()
    {
        DisableAllContainers();
        // Forgetting both holders lets the same ones be enabled again, which the early returns
        // would otherwise refuse.
        currentStaticContainer = currentSingleContainer = null;
    }

    public void EnableContainerUsingMethod(UIContainer container)
    {
        foreach (var element in containers[container])
        {
            element.Node.Active = true;
            element.Enable();
        }
    }

    public void DisableContainerUsingMethod(UIContainer container)
    {
        foreach (var element in containers[container])
        {
            element.Disable();
            element.Node.Active = false;
        }
    }

    public void SetOverlayContainerToFront(UIContainer container)
    {
        foreach (var element in containers[container])
            element.Node.MoveToLast();
    }

    /// <summary>
    /// Moves the parent of each panel to its local origin; the order among siblings stays as it
    /// was.
    /// </summary>
    public void SetStaticContainerToBack(UIContainer container)
    {
        foreach (var element in containers[container])
            element.Node.Parent?.LocalPosition = Vector3.Zero;
    }

    public void EnableBlocker(UIContainer container)
    {
        blocker.Shown = true;
        // The blocker goes last first and the container after it, so that the container ends up
        // above the blocker. The other way round, the blocker would cover the panel and swallow
        // its clicks.
        blocker.Node.MoveToLast();
        SetOverlayContainerToFront(container);
        blocker.SetOverlayContainer(container);
        blocker.ChangeBlockerBackround();
    }

    public void DisableBlocker()
    {
        blocker.Shown = false;
        OverlayLIFO.Clear();
    }

    protected override void WhenCreated()
    {
        // Taken once, inactive panels included: a panel added to the canvas later is not known
        // here and will be neither shown nor hidden.
        containers = canvas.Node.GetAllInChildren<UIElementTween>(includeInactive: true).ToLookup(element => element.container);
        blocker = blockerTemplate.Copy(canvas.Node);
        blocker.CloseContainer += DisableOverlayContainer;
        blocker.Shown = false;
    }

    protected override void WhenStarted()
    {
        // Panels may be authored active, so everything is hidden before the defaults are shown.
        DisableAllContainers();
        if (defaultContainer is null)
            Log.Error("No Default Container Selected in UI Controler");
        else
            EnableContainer(defaultContainer);
        if (defaultStatic is not null)
            EnableContainerStatic(defaultStatic);
    }

    void ShowTopOverlay()
    {
        if (OverlayLIFO is not [.., var top])
            return;
        blocker.SetOverlayContainer(top);
        EnableContainerUsingMethod(top);
        SetOverlayContainerToFront(top);
    }
}
