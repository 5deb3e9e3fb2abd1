namespace Gloamreach.Engine;

/// <summary>A change of scene that has been asked for.</summary>
public sealed class SceneLoad(int index)
{
    public int Index => index;

    /// <summary>While set, the prepared scene waits and the current one goes on.</summary>
    public bool Held { get; set; }

    public bool IsPrepared => Content is not null;

    public bool IsDone { get; internal set; }

    internal Node? Content { get; set; }

    /// <summary>Authors the scene now, so that the frame that brings it in need not; one thread may, before that frame.</summary>
    public void Prepare() => Content ??= Scenes.Author(index);

    /// <summary>Gets what the prepared scene will draw ready on other threads, while it is held.</summary>
    public void PrepareAhead() => Ahead.Prepare(Content);

    /// <summary>
    /// Compiles the prepared scene's code on other threads, with what the occasion registers and what the scene's pages call
    /// beside their behaviours; that of <paramref name="first"/>, a part of the scene, goes first.
    /// </summary>
    public Task CompileAhead(Warming warming, Node? first = null) => warming.Compile([first, Content], neighbours: true);

    /// <summary>A behaviour of the prepared scene, asleep or not.</summary>
    public T? Find<T>() where T : class => Content?.GetInChildren<T>(includeInactive: true);
}
