using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>Animation cues that entities share.</summary>
public sealed class StAnimations : TableMirror<AnimationShare, StAnimation>
{
    public IReadOnlyCollection<StAnimation> All => Held;
}

public sealed class StAnimation : RowWrapper<AnimationShare, StAnimation>;
