namespace Gloamreach.Engine;

/// <summary>The live tree, and the scenes that can fill it. A change of scene happens at the end of a frame.</summary>
public static class Scenes
{
    public const int None = -1;

    internal static readonly List<Node> RootList = [];

    static readonly Dictionary<int, (string Name, Action<Node> Author)> Defined = [];
    static SceneLoad? pending;

    /// <summary>With the scene's index, once its objects are destroyed.</summary>
    public static event Action<int>? Unloaded;

    /// <summary>With the scene's index, once its objects are created and enabled and before they start.</summary>
    public static event Action<int>? Loaded;

    public static int Current { get; private set; } = None;

    public static string CurrentName => Current == None ? "" : Defined[Current].Name;

    public static ReadOnlyList<Node> Roots => new(RootList);

    /// <param name="author">Called for each load, to give a detached node the scene's top-level objects as children.</param>
    public static void Define(int index, string name, Action<Node> author) => Defined[index] = (name, author);

    /// <summary>Replaces the scene, and any load that is still waiting.</summary>
    /// <param name="hold">Prepare the scene, but keep the current one until <see cref="SceneLoad.Held"/> is cleared.</param>
    public static SceneLoad Load(int index, bool hold = false) => Defined.ContainsKey(index)
        ? pending = new SceneLoad(index) { Held = hold }
        : throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} is defined.");

    /// <summary>Brings a detached node to life at the top of the current scene.</summary>
    public static Node Add(Node node)
    {
        if (node.IsLive || node.IsDestroyed || node.Parent is not null)
            throw new InvalidOperationException($"'{node.Path}' is not a detached root.");
        Node.EnterWorld(node);
        return node;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
            if (includeInactive || root.Active)
                root.GetAllInChildren(found, includeInactive);
        return found;
    }

    public static Node? FindByName(string name) => AllNodes().FirstOrDefault(node => node.Name == name);

    public static Node? FindByTag(string tag) => AllNodes().FirstOrDefault(node => node.Tag == tag);

    public static IEnumerable<Node> AllNodes(bool includeInactive = false) =>
        RootList.Where(root => includeInactive || root.Active).SelectMany(root => root.Subtree(includeInactive));

    internal static void Advance()
    {
        if (pending is not { } load)
            return;
        load.Content ??= Author(load.Index);
        if (load.Held)
            return;

        pending = null;
        Unload(keepPersistent: true);
        RenderList.IsFrozen = false;
        Current = load.Index;
        Node[] roots = [.. load.Content.Children];
        foreach (var root in roots)
            root.SetParent(null, keepWorldPose: false);
        Node.EnterWorld(roots);
        load.IsDone = true;
        Callbacks.Broadcast(Callback.WhenSceneLoaded);
        Guard.Raise(Loaded, Current);
    }

    internal static void Unload(bool keepPersistent)
    {
        // Whatever an object spawns as it is destroyed goes with it.
        while (RootList.FindAll(root => !(keepPersistent && root.IsPersistent)) is { Count: > 0 } doomed)
        {
            doomed.ForEach(root => root.Active = false);
            doomed.ForEach(root => root.DestroyNow());
        }

        AssetStore.LetGoOfTemplates();
        if (Current != None)
            Guard.Raise(Unloaded, Current);
    }

    internal static void Reset()
    {
        RootList.Clear();
        Defined.Clear();
        (pending, Current, Loaded, Unloaded) = (null, None, null, null);
    }

    /// <summary>The change of scene asked for and not yet made, if any.</summary>
    public static SceneLoad? Next => pending;

    internal static Node Author(int index)
    {
        var (name, author) = Defined[index];
        var content = new Node(name);
        Guard.Raise(author, content);
        return content;
    }
}
