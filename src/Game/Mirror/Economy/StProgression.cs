/*
 * Mirrors the local player's progress tracks and finds them by the type on their blueprints.
 * Daily, weekly and monthly lookups give one track, while event tracks come as a list because
 * several can run together.
 */
using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The player's progress tracks.</summary>
public sealed class StProgression : TableMirror<Progress, StProgress>
{
    protected override bool ReplacesKnownRows => true;

    public IReadOnlyCollection<StProgress> AllProgress => Held;

    public bool TryGetById(ulong serverId, [NotNullWhen(true)] out StProgress? progress) => TryGet(serverId, out progress);

    /// <summary>There can be several event tracks, so those come only from <see cref="TryGetEvents"/>.</summary>
    public bool TryGetByType(ProgressType type, [NotNullWhen(true)] out StProgress? progress) =>
        (progress = type == ProgressType.Event ? null : OfType(type).FirstOrDefault()) is not null;

    /// <summary>
    /// The list is never null: with no event tracks it is empty and the result is false.
    /// </summary>
    public bool TryGetEvents(out List<StProgress> events) => (events = [.. OfType(ProgressType.Event)]).Count > 0;

    public bool Daily([NotNullWhen(true)] out StProgress? progress) => TryGetByType(ProgressType.Daily, out progress);

    public bool Weekly([NotNullWhen(true)] out StProgress? progress) => TryGetByType(ProgressType.Weekly, out progress);

    public bool Monthly([NotNullWhen(true)] out StProgress? progress) => TryGetByType(ProgressType.Monthly, out progress);

    public bool SeaonalEvent(out List<StProgress> events) => TryGetEvents(out events);

    /// <summary>
    /// Only a stage above 0 counts, so one track with an unlocked, unclaimed stage is enough.
    /// </summary>
    public bool CanBeClaimed() => Held.Any(progress => MirrorUtils.LastUnlockedUnclaimedStage(progress) > 0);

    /// <summary>
    /// Compares the owner with the local identity, which keeps other players' tracks out of these
    /// lookups.
    /// </summary>
    protected override bool Accepts(Progress row) => row.Owner == SpacetimeService.LocalIdentity;

    /// <summary>
    /// A track whose blueprint is missing matches no type, so lookups by type pass over it although
    /// AllProgress still lists it.
    /// </summary>
    IEnumerable<StProgress> OfType(ProgressType type) => Held.Where(progress => progress.Blueprint?.ProgressType == (int)type);
}

/// <summary>One track: points earned and stages claimed.</summary>
public sealed class StProgress : ContentWrapper<Progress, StProgress, ProgressDefinitionEntry, ProgressDefinition>
{
    protected override int AddressOf(Progress row) => row.ProgressEntry;
}
