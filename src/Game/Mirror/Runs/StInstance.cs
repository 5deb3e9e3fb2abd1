/*
 * Ties an instance to its campaign content and to the entities and statistics in it. It keeps no
 * lists of them: each access filters the mirror's managers by instance id, so results follow the
 * current rows at the cost of a scan.
 */
using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>
/// Where a run takes place. Its blueprint and asset are the campaign being played, or else the last one played.
/// </summary>
public sealed class StInstance : ContentWrapper<Instance, StInstance, CampaignEntry, CampaignAsset>
{
    public bool IsMine => Data.Owner == SpacetimeService.LocalIdentity;

    public IEnumerable<StEntity> Entities => SpacetimeMirror.Entities.All.Where(entity => entity.Data.InstanceId == ServerId);

    public IEnumerable<StEntityStat> Stats => SpacetimeMirror.EntityStats.All.Where(stat => stat.Data.InstanceId == ServerId);

    /// <summary>
    /// An entity of another instance gives false, though the out value is then set.
    /// </summary>
    public bool TryGetEntity(ulong entityId, [NotNullWhen(true)] out StEntity? entity) =>
        SpacetimeMirror.Entities.TryGet(entityId, out entity) && entity.Data.InstanceId == ServerId;

    public StEntity FindEntity(ulong entityId) =>
        TryGetEntity(entityId, out var entity)
            ? entity
            : throw new ArgumentException($"Entity {entityId} not found in instance {ServerId}");

    /// <summary>
    /// Null while no held entity belongs to the instance's owner.
    /// </summary>
    public StEntity? GetHost() => Entities.FirstOrDefault(entity => entity.Data.Owner == Data.Owner);

    protected override int AddressOf(Instance row) => row.InstanceAddresser;

    /// <summary>
    /// The campaign can change while the row stays, so the content follows the new address.
    /// </summary>
    protected override void WhenUpdated(Instance previous, Instance next) => Refresh(next.InstanceAddresser);
}
