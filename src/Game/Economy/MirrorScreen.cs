using Gloamreach.Database;

namespace Gloamreach.Game.Economy;

/// <summary>
/// A screen that is painted from the mirror when it opens, and again, at most once a frame, when its rows change.
/// </summary>
public abstract class MirrorScreen : Behaviour
{
    readonly List<ITableRoute> routes = [];
    Action? leave;
    bool isStale;

    /// <summary>Names the tables to watch and resets what the player chose last time. A repaint follows.</summary>
    protected abstract void WhenOpened();

    protected abstract void Repaint();

    protected void Invalidate() => isStale = true;

    /// <param name="inserts">Whether a new row repaints too, or only a changed or removed one.</param>
    protected void Watch<C>(SpacetimeFragment<C> manager, bool inserts = true)
    {
        Action<C> changed = _ => Invalidate();
        if (inserts)
            manager.JoinInsertListener(changed);
        manager.JoinUpdateListener(changed);
        manager.JoinDeleteListener(changed);
        leave += () =>
        {
            manager.LeaveInsertListener(changed);
            manager.LeaveUpdateListener(changed);
            manager.LeaveDeleteListener(changed);
        };
    }

    /// <summary>Watches a table that has no manager.</summary>
    protected void Watch<TRow>() where TRow : class, IRow<TRow> =>
        routes.Add(new TableRoute<TRow>(_ => Invalidate(), (_, _) => Invalidate(), _ => Invalidate()));

    protected sealed override void WhenEnabled()
    {
        if (!SpacetimeMirror.Initialized())
            return;

        WhenOpened();
        FollowTables(null);
        ListenWhileEnabled(SpacetimeService.OnAfterStateChange, FollowTables);
        isStale = false;
        Repaint();
    }

    protected override void WhenDisabled()
    {
        leave?.Invoke();
        leave = null;
        routes.ForEach(route => route.Unhook());
        routes.Clear();
    }

    protected sealed override void AfterFrame()
    {
        if (!isStale || !SpacetimeMirror.Initialized())
            return;

        isStale = false;
        Repaint();
    }

    void FollowTables(SpacetimeService? _)
    {
        if (SpacetimeQuery.Db is { } tables)
            routes.ForEach(route => route.Follow(tables));
    }
}
