namespace Gloamreach.Game.Mirror;

/// <summary>A client-side projection of something that the server owns.</summary>
public interface ISpacetimeEcho
{
    int address { get; set; }

    /// <summary>Starts from a blueprint row; one of another type, or none, leaves the echo unbound.</summary>
    ISpacetimeEcho Bind<BP>(BP blueprint);

    void Mutate<TFragment>(TFragment fragment);

    /// <summary>The predefined row at <see cref="address"/>, or none.</summary>
    object? FindBlueprint();
}

/// <summary>
/// Starts from a blueprint row and is bent by a live one, to show what the server would compute without asking it.
/// </summary>
public abstract class Echo<TBlueprint, TFragment> : ISpacetimeEcho, IDisposable
    where TBlueprint : class, Database.IRow<TBlueprint> where TFragment : class
{
    readonly SpacetimeEchoHub coms = new();

    public int address { get; set; }

    public TBlueprint? BluePrint { get; private set; }

    public TFragment? Fragment { get; private set; }

    public object? FindBlueprint() => SpacetimeQuery.Find<TBlueprint>(address);

    public ISpacetimeEcho Bind<BP>(BP blueprint)
    {
        if ((BluePrint = blueprint as TBlueprint) is not null)
            Resonate();
        return this;
    }

    public void Mutate<V>(V fragment)
    {
        if (fragment is not TFragment live)
            return;

        Fragment = live;
        Reflect();
    }

    public void Subscribe<T>(Action<T> listener) => coms.Subscribe(listener);

    public void Unsubscribe<T>(Action<T> listener) => coms.Unsubscribe(listener);

    public void Dispose() => coms.Clear();

    /// <summary>Recomputes from the blueprint.</summary>
    public abstract void Resonate();

    /// <summary>Recomputes from the fragment.</summary>
    public abstract void Reflect();

    protected void Bounce<T>(T echo) => coms.Dispatch(echo);
}

/// <summary>Makes echoes.</summary>
public static class SpacetimeEcho
{
    public static TEcho Stitch<TEcho>(int address) where TEcho : ISpacetimeEcho, new()
    {
        var echo = new TEcho { address = address };
        echo.Bind(echo.FindBlueprint());
        return echo;
    }

    public static TEcho Project<TEcho, TFragment>(this TEcho echo, TFragment fragment) where TEcho : ISpacetimeEcho
    {
        echo.Mutate(fragment);
        return echo;
    }
}
