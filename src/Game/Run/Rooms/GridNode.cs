namespace Gloamreach.Game.Run.Rooms;

/// <summary>One cell of the <see cref="Grid"/>, with the marks that the latest search left on it.</summary>
public sealed class GridNode(bool walkable, int gridX, int gridY) : IHeapItem<GridNode>
{
    public readonly bool walkable = walkable;
    public readonly int gridX = gridX, gridY = gridY;
    public int gCost, hCost;
    public GridNode? parent;

    public int fCost => gCost + hCost;

    public int HeapIndex { get; set; }

    /// <summary>The cheaper node ranks higher; of two as cheap, the one nearer the target.</summary>
    public int CompareTo(GridNode? other) => (other!.fCost, other.hCost).CompareTo((fCost, hCost));
}
