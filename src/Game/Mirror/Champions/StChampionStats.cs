using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>One stat sheet per champion, keyed by the champion's id. Updates are heard on the sheet.</summary>
public sealed class StChampionStats : TableMirror<Stat, StStat>
{
    public IReadOnlyCollection<StStat> AllSheets => Held;

    protected override bool AnnouncesUpdates => false;

    public StStat? FindStat(ulong championId) => Find(championId);
}

/// <summary>A champion's statistics, each at the position of its <see cref="PlayerStatistic"/>.</summary>
public sealed class StStat : RowWrapper<Stat, StStat>
{
    readonly Action<StatValue>?[] statListeners = new Action<StatValue>?[(int)PlayerStatistic.Count];

    public StEffector? Effectors => SpacetimeMirror.Effectors?.FindSheet(ServerId);

    public StatValue? Get(PlayerStatistic stat)
    {
        foreach (var value in Data.Stats)
        {
            if (value.Index == (int)stat)
                return value;
        }

        return null;
    }

    public StatValue GetValue(PlayerStatistic type) => Data.Stats[(int)type];

    /// <summary>Hears changes of the statistic's current value, before the sheet's update listeners run.</summary>
    public void RegisterStatListener(PlayerStatistic type, Action<StatValue> listener) => statListeners[(int)type] += listener;

    public void UnregisterStatListener(PlayerStatistic type, Action<StatValue> listener) => statListeners[(int)type] -= listener;

    protected override void WhenUpdated(Stat previous, Stat next)
    {
        for (var i = 0; i < Math.Min(next.Stats.Count, statListeners.Length); i++)
        {
            if (i >= previous.Stats.Count || previous.Stats[i].CurrentValue != next.Stats[i].CurrentValue)
                Guard.Raise(statListeners[i], next.Stats[i]);
        }
    }
}
