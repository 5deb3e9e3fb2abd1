using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The actors of runs that the server knows, the player's own among them.</summary>
public sealed class StEntities : TableMirror<Entity, StEntity>
{
    /// <summary>Raised when the player's entity is found, and first on each update of it.</summary>
    public static Signal<StEntity> OnUpdateMirrorMyEntityChanged = new();

    /// <summary>Raised on each update of the player's entity.</summary>
    public static Signal<StEntity> OnMyEntityChanged = new();

    public IEnumerable<StEntity> All => Held;

    public ulong MyEntityID { get; private set; }

    public StEntity? MyEntity => Find(MyEntityID);

    protected override void WhenAdded(StEntity entity)
    {
        if (!entity.IsPlayer() || entity.Data.Owner != SpacetimeService.LocalIdentity)
            return;
        MyEntityID = entity.ServerId;
        OnUpdateMirrorMyEntityChanged.Invoke(entity);
    }

    protected override void HandleUpdate(StEntity entity)
    {
        base.HandleUpdate(entity);
        if (entity.ServerId != MyEntityID)
            return;
        OnUpdateMirrorMyEntityChanged.Invoke(entity);
        OnMyEntityChanged.Invoke(entity);
    }
}

/// <summary>A champion, monster, summon or ability in an instance.</summary>
public sealed class StEntity : RowWrapper<Entity, StEntity>;

/// <summary>Tells the kinds of entity apart.</summary>
public static class StEntityExtensions
{
    public static bool IsPlayer(this StEntity entity) => entity.Data.EntityState == (int)EntityState.Player;

    public static bool IsEnemy(this StEntity entity) => entity.Data.EntityState == (int)EntityState.Monster;

    public static bool IsAbility(this StEntity entity) => entity.Data.EntityState == (int)EntityState.Ability;
}
