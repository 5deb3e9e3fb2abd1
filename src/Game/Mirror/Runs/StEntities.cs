using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The actors of runs that the server knows, the player's own among them.</summary>
public sealed class StEntities : TableMirror<Entity, StEntity>
{
    /// <summary>Raised on each update of the player's entity.</summary>
    public static Signal<StEntity> OnMyEntityChanged = new();

    public IEnumerable<StEntity> All => Held;

    public ulong MyEntityID { get; private set; }

    public StEntity? MyEntity => Find(MyEntityID);

    protected override void WhenAdded(StEntity entity)
    {
        if (entity.IsPlayer() && entity.Data.Owner == SpacetimeService.LocalIdentity)
            MyEntityID = entity.ServerId;
    }

    protected override void HandleUpdate(StEntity entity)
    {
        base.HandleUpdate(entity);
        if (entity.ServerId == MyEntityID)
            OnMyEntityChanged.Invoke(entity);
    }
}

/// <summary>A champion, monster, summon or ability in an instance.</summary>
public sealed class StEntity : RowWrapper<Entity, StEntity>
{
    public bool IsPlayer() => Data.EntityState == (int)EntityState.Player;

    public bool IsEnemy() => Data.EntityState == (int)EntityState.Monster;

    public bool IsAbility() => Data.EntityState == (int)EntityState.Ability;
}
