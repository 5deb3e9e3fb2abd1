namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Shows a small sign while the link is being restored in the background.</summary>
public sealed class UI_ReconnectionLoader : Behaviour
{
    public Node anchor = null!;

    public void EnableLoader() => anchor.Active = true;

    public void DisableAnchor() => anchor.Active = false;

    protected override void WhenEnabled()
    {
        ListenWhileEnabled(SpacetimeService.OnStartedSilentConnection, EnableLoader);
        ListenWhileEnabled(SpacetimeService.OnStoppedSilentConnection, DisableAnchor);
    }
}
