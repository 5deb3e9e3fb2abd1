namespace Gloamreach.Game.Mirror;

/// <summary>Tells the arena when the server has placed the player in a run.</summary>
public static class SpacetimeFactory
{
    public static Signal<StInstance> onEmbarkScene = new();

    /// <summary>Raised right after <see cref="onEmbarkScene"/>.</summary>
    public static Signal<StEntity> onPlayerJoined = new();

    /// <summary>
    /// The campaign of the last instance announced, kept across sign-outs: a run is announced only when its campaign differs.
    /// The arena finds its rows by itself, so a replay that is not announced still starts.
    /// </summary>
    public static int currentInstance { get; private set; }

    public static void Initialization() => SpacetimeMirror.Gateway.JoinUpdateListener(TryInsertOrRemoveOwner);

    public static void Deinitialization()
    {
        if (SpacetimeMirror.Initialized())
            SpacetimeMirror.Gateway?.LeaveUpdateListener(TryInsertOrRemoveOwner);
    }

    public static List<StEntity> Entities() => [.. SpacetimeMirror.Gateway.MyInstance?.Entities ?? []];

    public static void TryInsertOrRemoveOwner(StInstance instance)
    {
        if (!SpacetimeMirror.Entities.TryGet(SpacetimeMirror.Entities.MyEntityID, out var me))
            return;

        var campaign = instance.Data.InstanceAddresser;
        if (me.Data.InstanceId != instance.ServerId || campaign == 0 || campaign == currentInstance)
            return;

        currentInstance = campaign;
        if (me.Data.Owner != SpacetimeService.LocalIdentity)
            return;

        onEmbarkScene.Invoke(instance);
        onPlayerJoined.Invoke(me);
    }
}
