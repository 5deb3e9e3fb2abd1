namespace Gloamreach.Game.Run.Rooms;

/// <summary>A* search over the <see cref="Grid"/> beside it.</summary>
public sealed class Pathfinder : SceneSingleton<Pathfinder>
{
    const int StraightCost = 10, DiagonalCost = 14;

    readonly HashSet<GridNode> closed = [];
    readonly List<GridNode> neighbours = [];
    Heap<GridNode> open = new(0);

    Grid grid => field ??= Node.Require<Grid>();

    public static int GetDistance(GridNode a, GridNode b)
    {
        var (dx, dy) = (Math.Abs(a.gridX - b.gridX), Math.Abs(a.gridY - b.gridY));
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }

    /// <summary>The waypoints after the start, in a new list; enemies that search often fill a list of their own.</summary>
    public static List<Vector3> CalculatePath(Vector3 startPos, Vector3 targetPos)
    {
        var waypoints = new List<Vector3>();
        CalculatePath(startPos, targetPos, waypoints);
        return waypoints;
    }

    /// <summary>
    /// Fills the list with the waypoints after the start. It stays empty when there is no way, or no need to move. Outside a
    /// generated room the way is straight.
    /// </summary>
    public static void CalculatePath(Vector3 startPos, Vector3 targetPos, List<Vector3> waypoints)
    {
        waypoints.Clear();
        if (Instance is { grid.MaxSize: > 0 } finder)
            finder.Search(startPos, targetPos, waypoints);
        else
            waypoints.Add(targetPos.Flat);
    }

    void Search(Vector3 startPos, Vector3 targetPos, List<Vector3> waypoints)
    {
        var (start, end) = (grid.NodeFromWorldPoint(startPos), grid.NodeFromWorldPoint(targetPos));
        if (!end.walkable || !Reaches(start, end))
            return;

        for (var node = end; node != start; node = node.parent!)
            waypoints.Add(grid.WorldPointFromNode(node));
        waypoints.Reverse();
    }

    bool Reaches(GridNode start, GridNode end)
    {
        if (open.Capacity < grid.MaxSize)
            open = new(grid.MaxSize);

        open.Clear();
        closed.Clear();
        start.gCost = 0;
        open.Add(start);
        while (open.Count > 0)
        {
            var node = open.RemoveFirst();
            if (node == end)
                return true;

            closed.Add(node);
            grid.GetNeighbours(node, neighbours);
            foreach (var next in neighbours)
            {
                if (next.walkable && !closed.Contains(next))
                    Offer(next, node, end);
            }
        }

        return false;
    }

    void Offer(GridNode next, GridNode from, GridNode end)
    {
        var cost = from.gCost + GetDistance(from, next);
        var isOpen = open.Contains(next);
        if (isOpen && cost >= next.gCost)
            return;

        (next.gCost, next.hCost, next.parent) = (cost, GetDistance(next, end), from);
        if (isOpen)
            open.UpdateItem(next);
        else
            open.Add(next);
    }
}
