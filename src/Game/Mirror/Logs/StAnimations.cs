/*
 * Mirrors animation rows with the base's defaults, so it accepts every row and announces updates.
 */
using System.Diagnostics.CodeAnalysis;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>Animation cues that entities share.</summary>
public sealed class StAnimations : TableMirror<AnimationShare, StAnimation>
{
    public IReadOnlyCollection<StAnimation> All => Held;

    /// <summary>
    /// HasServerIds follows this value and is false too; TryGetMessage still finds rows by id.
    /// </summary>
    public override bool HasResolver => false;

    public bool TryGetMessage(ulong serverId, [NotNullWhen(true)] out StAnimation? animation) => TryGet(serverId, out animation);
}

public sealed class StAnimation : RowWrapper<AnimationShare, StAnimation>;
