namespace Gloamreach.Game.Run;

public sealed partial class GameStateController
{
    public const float RowTimeout = 15;
    public const string FailureText = "The run could not be started. Returning to the menu.";

    const float NoticeSeconds = 1;

    ulong player, instance;

    static StInstance? RunInstance => SpacetimeMirror.Gateway.CurrentInstance ?? SpacetimeMirror.Gateway.MyInstance;

    void GetThePlayer(StEntity entity) => player = entity.ServerId;

    void InitializeMap(StInstance run) => instance = run.ServerId;

    async Task SetupTimingAsync()
    {
        for (var waited = 0f; waited < RowTimeout; waited += NoticeSeconds)
        {
            if (await Clock.Until(() => IsDestroyed || Wanting() is null, NoticeSeconds))
                break;
            SpacetimeDebug.Log(Wanting());
        }

        var hasBegun = false;
        try
        {
            hasBegun = !IsDestroyed && Wanting() is null && await TryBegin(RunInstance!);
        }
        finally
        {
            if (!hasBegun && !IsDestroyed)
                GiveUp();
        }
    }

    async Task<bool> TryBegin(StInstance run)
    {
        if (await run.GetClientDataAsync() is not { } campaign)
            return false;

        await GetReady(campaign);
        if (IsDestroyed)
            return false;

        (CurrentCampaign, CurrentMode) = (campaign, campaign.GameMode);
        if (InjectEntity(SpacetimeMirror.Find<StEntity>(player)) is not { } champion)
            return false;

        BeginRun(campaign, run, champion);
        return true;
    }

    /// <summary>Says which of the run's rows is not mirrored yet; nothing once they all are.</summary>
    /// <remarks>
    /// Between runs the instance keeps its last campaign, so only its Address tells that the new one has opened.
    /// </remarks>
    string? Wanting()
    {
        if (!SpacetimeMirror.Initialized())
            return "No Instance Set";

        instance = instance != 0 ? instance : SpacetimeMirror.Gateway.MyInstance?.ServerId ?? 0;
        player = player != 0 ? player : SpacetimeMirror.Entities.MyEntityID;
        return instance == 0 ? "No Instance Set"
            : player == 0 ? "No Player Set"
            : RunInstance is not { } run ? "No Current Instance Known"
            : run.Data.InstanceAddresser == 0 || run.Blueprint is null
                ? $"Current Instance NO BP For Address {run.Data.InstanceAddresser}"
            : null;
    }

    static void GiveUp()
    {
        Log.Warning(FailureText);
        Toaster.Pop(FailureText);
        SpacetimeMirror.Disembark();
        Scenes.Load(SceneIndex.Menu);
    }
}
