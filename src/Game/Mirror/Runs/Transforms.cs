using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>One component of the transforms that the server holds for entities.</summary>
public abstract class TransformMirror<T, C>(Func<T, ulong> entityOf) : TableMirror<T, C>
    where T : class, IRow<T> where C : RowWrapper<T, C>, new()
{
    public IReadOnlyCollection<C> All => Held;

    /// <summary>The first row of an entity that the player owns.</summary>
    public C? Mine =>
        Held.FirstOrDefault(item => SpacetimeQuery.Find<Entity>(entityOf(item.Data))?.Owner == SpacetimeService.LocalIdentity);

    protected override bool AnnouncesCachedRows => false;

    public bool TryGetByEntity(ulong entityId, [NotNullWhen(true)] out C? item) =>
        (item = Held.LastOrDefault(held => entityOf(held.Data) == entityId)) is not null;
}

public sealed class StPositions() : TransformMirror<Position, StPosition>(row => row.EntityId)
{
    public StPosition? MyPosition => Mine;
}

public sealed class StRotations() : TransformMirror<Rotation, StRotation>(row => row.EntityId)
{
    public StRotation? MyRotation => Mine;
}

public sealed class StScales() : TransformMirror<Scale, StScale>(row => row.EntityId)
{
    public StScale? MyScale => Mine;
}

public sealed class StPosition : RowWrapper<Position, StPosition>;

public sealed class StRotation : RowWrapper<Rotation, StRotation>;

public sealed class StScale : RowWrapper<Scale, StScale>;
