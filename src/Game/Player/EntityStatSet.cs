using SpacetimeDB.Types;

namespace Gloamreach.Game.Player;

/// <summary>The champion's view of its statistics. Dispose it, or the row goes on reporting to it in later runs.</summary>
public sealed class EntityStatSet : IDisposable
{
    readonly List<EntityStat> statsSet = [];

    public EntityStat this[PlayerStatistic statistic] => statsSet[(int)statistic];

    public EntityStatSet InitializeSet(StChampion champion)
    {
        var row = SpacetimeMirror.Find<StStat>(champion.ServerId)
            ?? throw new InvalidOperationException($"Champion {champion.ServerId} has no statistics.");
        Dispose();
        statsSet.Clear();
        for (var index = 0; index < (int)PlayerStatistic.Count; index++)
        {
            statsSet.Add(new EntityStat(index, row));
            statsSet[index].Listen();
        }

        return this;
    }

    /// <summary>Only records where an effector came from; the server is the one that applies it.</summary>
    public void ApplyEffector(StatEffector effector, object source) => effector.statSource = source;

    public void RemoveEffectorSource(StatEffector effector, object source) => effector.statSource = source;

    public void LevelUpStatSet(List<StatEffector> perLevelSet, int level) => SpacetimeOps.Queue(
        new LevelUpChampionData(SpacetimeMirror.Roster.SelectedChampion, level, SpacetimeServiceUtil.ULongIdentity(this)));

    public void Dispose() => statsSet.ForEach(stat => stat.StopListening());
}
