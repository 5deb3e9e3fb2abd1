namespace Gloamreach.Game.Mirror;

/// <summary>Tells the arena when the server has placed the player in a run.</summary>
public static class SpacetimeFactory
{
    static int announcedCampaign;

    public static Signal<StInstance> onEmbarkScene = new();

    /// <summary>Raised right after <see cref="onEmbarkScene"/>.</summary>
    public static Signal<StEntity> onPlayerJoined = new();

    public static void Initialization() => SpacetimeMirror.Gateway.JoinUpdateListener(TryInsertOrRemoveOwner);

    public static void Deinitialization()
    {
        announcedCampaign = 0;
        SpacetimeMirror.Gateway?.LeaveUpdateListener(TryInsertOrRemoveOwner);
    }

    public static List<StEntity> Entities() => [.. SpacetimeMirror.Gateway.MyInstance?.Entities ?? []];

    static void TryInsertOrRemoveOwner(StInstance instance)
    {
        var campaign = instance.Data.InstanceAddresser;
        if (SpacetimeMirror.Entities.MyEntity is not { } me || me.Data.InstanceId != instance.ServerId
            || campaign == announcedCampaign)
            return;

        announcedCampaign = campaign;
        if (campaign == 0)
            return;

        onEmbarkScene.Invoke(instance);
        onPlayerJoined.Invoke(me);
    }
}
