namespace Gloamreach.Game.Server;

/// <summary>Tells the connection's state while it is being renewed, and hides itself once it is back.</summary>
public sealed class ReconnectUI : Behaviour
{
    public Button reconnectButton = null!;
    public Label connectionStatusTxt = null!;
    public Node spinningThingy = null!;

    protected override void WhenEnabled()
    {
        ShowSpinner(false);
        reconnectButton.Clicked += Acknowledge;
        SpacetimeService.OnAfterStateChange += ShowState;
        ShowState(null);
    }

    protected override void WhenDisabled()
    {
        reconnectButton.Clicked -= Acknowledge;
        SpacetimeService.OnAfterStateChange -= ShowState;
    }

    // The service is already trying as fast as it may.
    void Acknowledge() => ShowSpinner(true);

    void ShowSpinner(bool shown) => (spinningThingy.Active, reconnectButton.Node.Active) = (shown, !shown);

    void ShowState(SpacetimeService? service)
    {
        connectionStatusTxt.Text = SpacetimeService.Connectivity switch
        {
            ConnectionState.Disconnected => "Searching For Connection",
            ConnectionState.Connecting => "Connecting",
            ConnectionState.InitializingClient => "Initializing...",
            _ => "Connected",
        };
        if (SpacetimeService.Connectivity == ConnectionState.Connected)
            Node.Active = false;
    }
}
