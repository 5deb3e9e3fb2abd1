namespace Gloamreach.Game.Server;

/// <summary>Rows waiting to be burned. They are told apart by wrapper, since each table counts its own ids.</summary>
sealed class BurnSchedule
{
    readonly Dictionary<IServerObject, (double Due, bool RequireConnection)> pending = [];

    public void Add(IServerObject row, Bootstrapper.BurnPolicy policy) =>
        pending.TryAdd(row, (Clock.RealNow + policy.delay, policy.requireConnection));

    public void Cancel(IServerObject row) => pending.Remove(row);

    public void Clear() => pending.Clear();

    public void Run()
    {
        foreach (var (row, burn) in pending)
        {
            if (Clock.HasReachedReal(burn.Due) && pending.Remove(row) && (!burn.RequireConnection || SpacetimeService.IsConnected()))
                row.Burn();
        }
    }
}
