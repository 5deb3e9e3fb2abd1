namespace Gloamreach.Game.App;

/// <summary>The sign-in scene: prepares the menu behind the scenes and hands over to it once the server is ready.</summary>
public sealed class AuthFlow : Behaviour
{
    const float WalletPatienceSeconds = 3, VersionNoticeSeconds = 5;

    public Widget splashes = null!;
    public Label connect = null!;
    public EndtoEndMaintenanceModal templateMaint = null!;
    public int connectionAttemptsBeforeNotice = 3;

    int connectingCounter;

    static bool IsConnected => SpacetimeService.Connectivity == ConnectionState.Connected;

    /// <summary>Shows the game's version beside the server's, then starts the application over.</summary>
    public void DelayClose(float av)
    {
        connect.Text = $"AV: {av} \nSV: {GlobalParams.globalServerVersion}";
        RunAfter(VersionNoticeSeconds, SpacetimeService.ResetAll);
    }

    protected override void WhenCreated()
    {
        splashes.Alpha = 0;
        Listen(SpacetimeService.OnAfterStateChange, ListenForConnection);
    }

    protected override void WhenStarted() => StartRoutine(StartTransition(Scenes.Load(SceneIndex.Menu, hold: true)));

    void ListenForConnection(SpacetimeService service)
    {
        connect.Text = IsConnected ? "Entering the gloam..." : "Connecting...";
        if (IsConnected)
            connectingCounter = 0;
        if (SpacetimeService.Connectivity != ConnectionState.Connecting || ++connectingCounter < connectionAttemptsBeforeNotice)
            return;
        connectingCounter = 0;
        MessageCanvas.SendText("Failed to connect , try restarting the app and verify your connection.");
    }

    IEnumerator<Wait> StartTransition(SceneLoad menu)
    {
        yield return Wait.Until(() => IsConnected);
        templateMaint.Copy().Setup();
        yield return Wait.While(() => EndtoEndMaintenanceModal.IsServerClosed);

        ConnectWallet().Forget();
        yield return Wait.Until(SpacetimeMirror.Initialized);
        while (splashes.Alpha < 1)
        {
            splashes.Alpha = MathF.Min(1, splashes.Alpha + Clock.Delta);
            yield return Wait.Frame;
        }

        SpacetimeMirror.StartedTransition();
        menu.Held = false;
    }

    static async Task ConnectWallet()
    {
        if (await Clock.Until(() => Platform.Services.Wallets.IsInitialized, WalletPatienceSeconds))
            await ThirdWebService.InitWallet();
    }
}
