namespace Gloamreach.Game.Mirror;

/// <summary>
/// Tells when the player's entity moves between instances. Listeners get the entity, where it was, and where it is.
/// </summary>
public static class InstanceChangeService
{
    static ulong lastInstance;
    static ulong lastSource;

    static InstanceChangeService()
    {
        StGateway.CurrentInstanceChanged += (previous, next) =>
            OnEntityInstanceChanged?.Invoke(SpacetimeMirror.Entities.MyEntity, previous, next);
        StEntities.OnMyEntityChanged += HandleEntityUpdate;
    }

    public static event Action<StEntity?, StInstance?, StInstance?>? OnEntityInstanceChanged;

    /// <summary>Follows a move that was made with another champion than the last.</summary>
    public static event Action<StEntity?, StInstance?, StInstance?>? OnEntityChampionChanged;

    /// <summary>The champion last seen stays: a move after a new bind tells a change of champion only if there was one.</summary>
    public static void Initialize(ulong instanceId) => lastInstance = instanceId;

    static void HandleEntityUpdate(StEntity entity)
    {
        if (entity.Data.InstanceId == lastInstance)
            return;

        var (previous, next) = (SpacetimeMirror.Gateway.Find(lastInstance), SpacetimeMirror.Gateway.Find(entity.Data.InstanceId));
        OnEntityInstanceChanged?.Invoke(entity, previous, next);
        if (lastSource != entity.Data.SourceId)
            OnEntityChampionChanged?.Invoke(entity, previous, next);
        (lastInstance, lastSource) = (entity.Data.InstanceId, entity.Data.SourceId);
    }
}
