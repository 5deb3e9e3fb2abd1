/*
 * Checks the connection whenever the main page is reported, covers it if there is none, and starts
 * a routine that uncovers it and requests a refresh once the service is connected.
 */
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Menu.Frame;

/// <summary>Covers the home page when it is opened without a server, and opens it afresh once the link is back.</summary>
public sealed class BaseMenuReconnectBlocker : Behaviour
{
    public Widget? blocker;

    Routine? waiting;

    public void HandleStateChange(ShownInterface inter)
    {
        if (inter != ShownInterface.Main)
            return;
        blocker!.Shown = !SpacetimeService.IsConnected();
        // A routine still waiting is kept, so repeated visits while offline lead to one refresh.
        if (blocker.Shown && waiting is not { IsRunning: true })
            waiting = StartRoutine(UpdateBlockerState(blocker));
    }

    protected override void WhenCreated()
    {
        // Without a blocker nothing is subscribed, which is what allows HandleStateChange to
        // assume one.
        if (blocker is null)
        {
            Log.Warning($"Blocker missing on {Node.Name}");
            return;
        }

        Listen(TabManager.OnAfterStateChanged, HandleStateChange);
        HandleStateChange(ShownInterface.Main);
    }

    static IEnumerator<Wait> UpdateBlockerState(Widget cover)
    {
        yield return Wait.Until(
            () => SpacetimeService.IsConnected() && SpacetimeService.Connectivity == ConnectionState.Connected);
        cover.Shown = false;
        TabManager.OnEnforceTabRefresh.Invoke(ShownInterface.Main);
    }
}
