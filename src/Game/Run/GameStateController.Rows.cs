namespace Gloamreach.Game.Run;

public sealed partial class GameStateController
{
    const float PollSeconds = 1;

    ulong player, instance;

    /// <summary>The run's instance record, taken from the gateway when the polling starts.</summary>
    StInstance? run;

    void GetThePlayer(StEntity entity) => player = entity.ServerId;

    void InitializeMap(StInstance opened) => instance = opened.ServerId;

    /// <summary>Polls once a second for as long as it takes: a run's rows may come late, and none of them is optional.</summary>
    async Task SetupTimingAsync()
    {
        run = SpacetimeMirror.Initialized() ? SpacetimeMirror.Gateway.CurrentInstance : null;
        while (!IsDestroyed && !IsKnown())
            await Clock.Delay(PollSeconds);

        if (!IsDestroyed && await run!.GetClientDataAsync() is { } campaign)
            await BeginRun(campaign, run);
    }

    /// <summary>Logs each piece of the run that is not mirrored yet, and fills in what the gateway already knows.</summary>
    /// <remarks>
    /// Between runs the instance keeps its last campaign, so only its Address tells that the new one has opened.
    /// </remarks>
    bool IsKnown()
    {
        if (!SpacetimeMirror.Initialized())
        {
            SpacetimeDebug.Log("No Instance Set");
            return false;
        }

        if (player != 0 && instance != 0 && run is { Blueprint: not null } && run.Data.InstanceAddresser != 0)
            return true;

        if (instance == 0)
        {
            instance = SpacetimeMirror.Gateway.MyInstance?.ServerId ?? 0;
            SpacetimeDebug.Log("No Instance Set");
        }

        if (player == 0)
        {
            player = SpacetimeMirror.Entities.MyEntityID;
            SpacetimeDebug.Log("No Player Set");
        }

        if (run is null)
        {
            SpacetimeDebug.Log("No Current Instance Known");
            run = SpacetimeMirror.Gateway.MyInstance;
        }
        else if (run.Blueprint is null || run.Data.InstanceAddresser == 0)
            SpacetimeDebug.Log($"Current Instance NO BP For Address {run.Data.InstanceAddresser}");
        return false;
    }
}
