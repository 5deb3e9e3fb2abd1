namespace Gloamreach.Game.App;

/// <summary>Says so when game and server differ in version, and lets a game that is older do nothing but quit.</summary>
public sealed class ServerMismatchBlocker : Behaviour
{
    public Widget blocker = null!;
    public Button btn = null!;

    protected override void WhenCreated()
    {
        blocker.Shown = false;
        StartRoutine(Check());
    }

    IEnumerator<Wait> Check()
    {
        yield return Wait.Until(() => SpacetimeService.Connectivity == ConnectionState.Connected);
        var (client, server) = (ServerTarget.CurrentVersion, GlobalParams.globalServerVersion);
        if (client != server)
            MessageCanvas.SendText($"Server target mismatch, Your Version: {client}, Server Version: {server}");
        if (client >= server)
            yield break;

        blocker.Shown = true;
        SpacetimeDebug.LogWarning("The Game Is About to Close From Here " + nameof(ServerMismatchBlocker));
        btn.Clicked += Shell.Quit;
    }
}
