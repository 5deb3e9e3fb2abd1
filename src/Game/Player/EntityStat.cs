using SpacetimeDB.Types;

namespace Gloamreach.Game.Player;

/// <summary>One of the champion's statistics. It holds no value: every read goes to the row that the server keeps.</summary>
public sealed class EntityStat
{
    readonly PlayerStatistic index;
    readonly ulong statId;

    public EntityStat(int index, StStat row) => (this.index, statId) = ((PlayerStatistic)index, row.ServerId);

    /// <summary>Raised once for each statistic that a server update changed.</summary>
    public static Signal<EntityStat> OnStatChanged = new();

    public StStat? Stat => SpacetimeMirror.Find<StStat>(statId);

    public int Value => Stat?.Get(index)?.CurrentValue ?? 0;

    public int baseValue => Stat?.Get(index)?.BaseValue ?? 0;

    public PlayerStatistic statType => index;

    public float Percentage => Value * 0.01f;

    public string name => index.ToString();

    public IReadOnlyList<EffectorValue> Effectors => Stat?.Effectors?.Data.Effectors ?? [];

    /// <summary>The server applies effectors; the champion's own view of a statistic has nothing to do.</summary>
    public void ApplyEffector(StatEffector effector)
    {
    }

    public void RemoveEffector(StatEffector effector)
    {
    }

    internal void Listen() => Stat?.RegisterStatListener(index, Announce);

    internal void StopListening() => Stat?.UnregisterStatListener(index, Announce);

    void Announce(StatValue changed) => OnStatChanged.Invoke(this);
}
