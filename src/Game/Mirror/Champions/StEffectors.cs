using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>One sheet of applied effectors per champion, keyed by the champion's id. Updates are heard on the sheet.</summary>
public sealed class StEffectors : TableMirror<Effector, StEffector>
{
    protected override bool AnnouncesUpdates => false;

    public StEffector? FindSheet(ulong championId) => Find(championId);

    public IEnumerable<EffectorValue> FindEffectorsForStat(ulong championId, PlayerStatistic stat) =>
        Find(championId)?.GetEffectorsByStat(stat) ?? [];
}

/// <summary>The effectors applied to one champion.</summary>
public sealed class StEffector : RowWrapper<Effector, StEffector>
{
    public IEnumerable<EffectorValue> GetEffectorsByStat(PlayerStatistic stat) =>
        Data.Effectors.Where(value => value.StatIndex == (int)stat);

    public IEnumerable<EffectorValue> GetEffectorsBySource(ulong sourceId) =>
        Data.Effectors.Where(value => value.ApplicationSource == sourceId);

    public StatEffectorEntry? GetEntry(EffectorValue value) => SpacetimeQuery.Find<StatEffectorEntry>(value.EffectorAddress);
}
