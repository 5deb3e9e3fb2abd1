namespace Gloamreach.Game.Run;

public sealed partial class GameStateController
{
    public const float RowTimeout = 15;
    public const string FailureText = "The run could not be started. Returning to the menu.";

    const float PollSeconds = 1;

    ulong player, instance;

    void GetThePlayer(StEntity entity) => player = entity.ServerId;

    void InitializeMap(StInstance run) => instance = run.ServerId;

    async Task SetupTimingAsync()
    {
        var deadline = Clock.RealTime + RowTimeout;
        var run = FindRun();
        while (run is null && Clock.RealTime < deadline)
        {
            await Clock.Delay(PollSeconds);
            if (IsDestroyed)
                return;
            run = FindRun();
        }

        if (run is not null && await run.GetClientDataAsync() is { } campaign && !IsDestroyed)
        {
            (CurrentCampaign, CurrentMode) = (campaign, campaign.GameMode);
            if (InjectEntity(SpacetimeMirror.Find<StEntity>(player)) is { } champion)
            {
                BeginRun(campaign, run, champion);
                return;
            }
        }

        if (!IsDestroyed)
            GiveUp();
    }

    /// <summary>The run's instance, once it, its campaign and the player's entity are all mirrored.</summary>
    StInstance? FindRun()
    {
        if (!SpacetimeMirror.Initialized())
            return null;

        instance = instance != 0 ? instance : SpacetimeMirror.Gateway.MyInstance?.ServerId ?? 0;
        player = player != 0 ? player : SpacetimeMirror.Entities.MyEntityID;
        var run = SpacetimeMirror.Gateway.CurrentInstance ?? SpacetimeMirror.Gateway.MyInstance;
        var wanting = instance == 0 ? "No Instance Set"
            : player == 0 ? "No Player Set"
            : run is null ? "No Current Instance Known"
            : run.Blueprint is null ? $"Current Instance NO BP For Address {run.Data.InstanceAddresser}"
            : null;
        if (wanting is null)
            return run;

        SpacetimeDebug.Log(wanting);
        return null;
    }

    static void GiveUp()
    {
        Log.Warning(FailureText);
        Toaster.Pop(FailureText);
        SpacetimeMirror.Disembark();
        Scenes.Load(SceneIndex.Menu);
    }
}
