namespace Gloamreach.Game.Run.Rooms;

/// <summary>Where a generated room can be walked, and the way between its cells and points of the world.</summary>
public sealed class Grid : SceneSingleton<Grid>
{
    const int Tries = 50;

    public float tileSize = 2;

    GridNode[,] grid = new GridNode[0, 0];
    GridNode[] walkable = [];
    float nodeDistance;

    /// <summary>The scene's grid, once a room has been built on it.</summary>
    public static Grid? Built => Instance is { MaxSize: > 0 } built ? built : null;

    public (int X, int Y) gridSize => (grid.GetLength(0), grid.GetLength(1));

    public int MaxSize => grid.Length;

    public GridNode this[int x, int y] => grid[x, y];

    public void InitializeData(LevelGenerator generator)
    {
        grid = generator.GeneratePathfindingData();
        walkable = [.. grid.Cast<GridNode>().Where(node => node.walkable)];
        tileSize = generator.tileSize;
        nodeDistance = tileSize / generator.pathfindingAccuracy;
    }

    /// <summary>A point outside the room gives the nearest cell of its border.</summary>
    public GridNode NodeFromWorldPoint(Vector3 point) => grid[Cell(point.X, gridSize.X), Cell(point.Z, gridSize.Y)];

    public Vector3 WorldPointFromNode(int x, int y) => new(Middle(x), 0, Middle(y));

    public Vector3 WorldPointFromNode(GridNode node) => WorldPointFromNode(node.gridX, node.gridY);

    /// <summary>The cells around one, walkable or not, in a new list.</summary>
    public List<GridNode> GetNeighbours(GridNode node)
    {
        var neighbours = new List<GridNode>(8);
        GetNeighbours(node, neighbours);
        return neighbours;
    }

    /// <summary>Fills the list with the cells around one, walkable or not.</summary>
    public void GetNeighbours(GridNode node, List<GridNode> neighbours)
    {
        neighbours.Clear();
        for (var x = Math.Max(node.gridX - 1, 0); x <= Math.Min(node.gridX + 1, gridSize.X - 1); x++)
        {
            for (var y = Math.Max(node.gridY - 1, 0); y <= Math.Min(node.gridY + 1, gridSize.Y - 1); y++)
            {
                if (grid[x, y] != node)
                    neighbours.Add(grid[x, y]);
            }
        }
    }

    /// <summary>Null when nothing can be walked on.</summary>
    public Vector3? RandomWalkablePoint() => walkable.Length > 0 ? WorldPointFromNode(Dice.Pick(walkable)) : null;

    /// <summary>A walkable point near the target, off its row and its column; failing that, the target.</summary>
    public Vector3 RandomWalkablePointAroundTarget(Vector3 target, float range)
    {
        var centre = NodeFromWorldPoint(target);
        var reach = Maths.FloorToInt(range / tileSize);
        for (var tries = 0; tries < Tries && reach > 0; tries++)
        {
            var node = grid[Near(centre.gridX, gridSize.X), Near(centre.gridY, gridSize.Y)];
            if (node.walkable && node.gridX != centre.gridX && node.gridY != centre.gridY)
                return WorldPointFromNode(node);
        }

        Log.Warning("Cannot find Random Walkable, returning target!");
        return target;

        int Near(int cell, int cells) => Dice.Range(Math.Max(0, cell - reach), Math.Min(cells, cell + reach));
    }

    // The first tile is centred on the origin, so the grid begins half a tile before it.
    int Cell(float along, int cells) => Math.Clamp(Maths.FloorToInt((along + tileSize / 2) / nodeDistance), 0, cells - 1);

    float Middle(int cell) => nodeDistance * (cell + 0.5f) - tileSize / 2;
}
