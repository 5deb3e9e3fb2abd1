/*
 * Mirrors position, rotation and scale rows as three tables over one generic base. Each table
 * tells the base how to read the entity id from its row, and the base uses that to find the
 * player's own component or that of a given entity. Only positions also report when the player's
 * own one is added.
 */
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>One component of the transforms that the server holds for entities.</summary>
public abstract class TransformMirror<T, C>(Func<T, ulong> entityOf) : TableMirror<T, C>
    where T : class, IRow<T> where C : RowWrapper<T, C>, new()
{
    /// <summary>The first row of an entity that the player owns.</summary>
    protected C? Mine =>
        Held.FirstOrDefault(item => SpacetimeQuery.Find<Entity>(entityOf(item.Data))?.Owner == SpacetimeService.LocalIdentity);

    protected override bool AnnouncesCachedRows => false;

    /// <summary>
    /// Takes an entity id, while the Find and TryGet methods of the tables take the component row's
    /// own id. With several rows for one entity the last held wins, whereas Mine takes the first.
    /// </summary>
    public bool TryGetByEntity(ulong entityId, [NotNullWhen(true)] out C? item) =>
        (item = Held.LastOrDefault(held => entityOf(held.Data) == entityId)) is not null;
}

public sealed class StPositions() : TransformMirror<Position, StPosition>(row => row.EntityId)
{
    public Action<StPosition>? onInsertedMyPosition;

    public IReadOnlyCollection<StPosition> Positions => Held;

    public StPosition? MyPosition => Mine;

    public StPosition? FindPosition(ulong serverId) => Find(serverId);

    public bool TryGetPosition(ulong serverId, [NotNullWhen(true)] out StPosition? position) => TryGet(serverId, out position);

    /// <summary>
    /// Mine searches the held wrappers and reads the owner from the entity row, so the listener is
    /// called only if that entity can already be found. A further position of the player's is not
    /// reported while an earlier one is still first.
    /// </summary>
    protected override void WhenAdded(StPosition position)
    {
        if (position == Mine)
            onInsertedMyPosition?.Invoke(position);
    }
}

public sealed class StRotations() : TransformMirror<Rotation, StRotation>(row => row.EntityId)
{
    public IReadOnlyCollection<StRotation> Rotations => Held;

    public StRotation? MyRotation => Mine;

    public StRotation? FindRotation(ulong serverId) => Find(serverId);

    public bool TryGetRotation(ulong serverId, [NotNullWhen(true)] out StRotation? rotation) => TryGet(serverId, out rotation);
}

public sealed class StScales() : TransformMirror<Scale, StScale>(row => row.EntityId)
{
    public IReadOnlyCollection<StScale> Scales => Held;

    public StScale? MyScale => Mine;

    public StScale? FindScale(ulong serverId) => Find(serverId);

    public bool TryGetScale(ulong serverId, [NotNullWhen(true)] out StScale? scale) => TryGet(serverId, out scale);
}

public sealed class StPosition : RowWrapper<Position, StPosition>;

public sealed class StRotation : RowWrapper<Rotation, StRotation>;

public sealed class StScale : RowWrapper<Scale, StScale>;
