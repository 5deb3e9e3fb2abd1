namespace Gloamreach.Engine;

/// <summary>A way along the grid's chains that passes over some slots: for each slot, the next on its chain that it keeps.</summary>
sealed class Shortcut
{
    public bool[] Passes { get; private set; } = new bool[256];

    public int[] Next { get; private set; } = new int[256];

    public void Grow(int length) => (Passes, Next) = (new bool[length], new int[length]);
}
