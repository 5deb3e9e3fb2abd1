namespace Gloamreach.Game.Mirror.Content;

/// <summary>The scenery of a Survivor arena.</summary>
public sealed class ArenaMap : SpacetimeClientData
{
    public string _arenaName = "";

    public Node? Object { get => field ?? Attached<Node>(); set; }

    public void SetData(string arenaName, Node template) => (_arenaName, Object) = (arenaName, template);

    public override string GetName() => _arenaName + "ArenaMap";
}

/// <summary>The pieces of an endless floor.</summary>
public sealed class InfiniteArenaTileset : SpacetimeClientData
{
    public Node? DirectionalLight;
    public Node[] InfiniteTiles = [];

    /// <summary>Hides the floor's edge while the camera descends.</summary>
    public Node? IntroCameraObstructor;

    public bool IsCorridor;

    public override string GetName() => "";
}
