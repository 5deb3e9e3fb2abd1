using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloamreach.Engine;

/// <summary>What the solver and the queries need of one live collider, packed so that a crowd stays in the cache.</summary>
struct Proxy
{
    public Footprint Shape;
    public Vector2 Extent;
    public Collider Collider;

    /// <summary>Its body, else its node: colliders of one owner never meet, which is then told without visiting either.</summary>
    public object Owner;

    /// <summary>Zero for whatever the solver may not push.</summary>
    public float InverseMass;

    /// <summary>How far its own behaviours moved it since the last step.</summary>
    public Vector2 Stride;

    public int Layer;
    public LayerMask Meets;
    public LayerMask Hears;
    public bool IsSolid;

    /// <summary>Layer, what it meets and hears, owner and solidity, read again only once one of them may have changed.</summary>
    public bool KindIsKnown;
    public int Cell;
}

/// <summary>What a search reads of a proxy as it walks a cell's chain: a few to a cache line, where a whole proxy takes two.</summary>
struct ChainLink
{
    public Vector2 Center;
    public Vector2 Extent;
    public int Next;
}

/// <summary>Hears each slot that a walk of the grid finds; true once the walk may take its shortcut.</summary>
interface IFinder
{
    bool Found(int slot);
}

/// <summary>
/// Finds colliders by place. Small ones are chained in the cell under their centre, in a grid that wraps around and so covers
/// an endless floor; the few large ones share one chain that every search reads.
/// </summary>
sealed class ColliderGrid
{
    public const int End = -1;
    public const int LargeCell = Side * Side;

    const int Side = 128;
    const float CellSize = 1.5f;
    const float SmallExtent = 0.8f;
    const int Ahead = 8;

    readonly int[] heads = [.. Enumerable.Repeat(End, LargeCell + 1)];

    // A bit a cell, set while its chain is not empty: a search tests these in the first level of cache, not the heads.
    readonly ulong[] occupied = new ulong[LargeCell / 64 + 1];
    readonly List<Moved> stale = [];
    int[] found = new int[256];

    readonly Shortcut pastQuiet = new(), pastCommon = new();
    int[] pending = new int[256];

    /// <summary>At least the extent of every small collider, and seldom much more: a search covers only the cells it reaches.</summary>
    Vector2 smallReach;
    ChainLink[] bounds = new ChainLink[256];

    // The slot before each on its chain, End for a head. Bodies in a thick crowd cross cells every few steps, where finding
    // one's place by walking its chain grew with the chain; searches never read these, so they stay out of the links.
    int[] before = new int[256];

    // For renumbering by cell: each cell's first new slot, and each old slot's new one.
    readonly int[] cellStarts = new int[LargeCell + 2];
    int[] renumbered = new int[256];

    /// <summary>Colliders that have changed cell since the slots were last put in the order of their cells.</summary>
    int moves;

    public Proxy[] Proxies { get; private set; } = new Proxy[256];

    public int Count { get; private set; }

    public void Add(Collider collider)
    {
        if (Count == Proxies.Length)
        {
            Proxies = [.. Proxies, .. new Proxy[Count]];
            bounds = [.. bounds, .. new ChainLink[Count]];
            before = [.. before, .. new int[Count]];
            found = new int[Proxies.Length];
            renumbered = new int[Proxies.Length];
            pending = new int[Proxies.Length];
            pastQuiet.Grow(Proxies.Length);
            pastCommon.Grow(Proxies.Length);
        }

        collider.Slot = Count++;
        Proxies[collider.Slot] = new Proxy { Collider = collider };
        bounds[collider.Slot] = default;
        Link(collider.Slot, LargeCell);
        Refresh(collider.Slot);
    }

    public void Remove(Collider collider)
    {
        var (slot, last) = (collider.Slot, --Count);
        Unlink(slot);
        if (slot != last)
        {
            Unlink(last);
            Proxies[slot] = Proxies[last];
            bounds[slot] = bounds[last];
            Proxies[slot].Collider.Slot = slot;
            Link(slot, Proxies[slot].Cell);
        }

        Proxies[last] = default;
        bounds[last] = default;
        collider.Slot = End;
    }

    public void MarkStale(Collider collider) => stale.Add(new Moved(collider));

    /// <summary>Has the step read the collider's kind again. One that is off, or in a world since replaced, has none here.</summary>
    public void Reclassify(Collider collider)
    {
        if (collider.Slot != End && collider.Slot < Count && Proxies[collider.Slot].Collider == collider)
            Proxies[collider.Slot].KindIsKnown = false;
    }

    /// <summary>Catches up with every collider that has moved or changed shape.</summary>
    public void RefreshStale()
    {
        // Colliders are marked in the order their owners moved, which is nowhere near their order in memory: each one, and
        // then its node, is on its way some entries before it is read.
        var count = stale.Count;
        for (var i = 0; i < count; i++)
        {
            if (i + Ahead < count)
                Prefetch.Line(stale[i + Ahead].Collider);
            if (i + Ahead / 2 < count)
                Prefetch.Fields(stale[i + Ahead / 2].Collider.Node);
            var collider = stale[i].Collider;
            if (collider.Slot != End)
                Refresh(collider.Slot);
            collider.IsStale = false;
        }

        stale.Clear();
    }

    /// <summary>
    /// Renumbers the slots in the order of their cells, row by row, once enough colliders have strayed from their cell's
    /// neighbours. A search then reads slots that lie together, and so do the step's loops over neighbours, where a large
    /// crowd numbered as it spawned would have each pair's second member anywhere in memory.
    /// </summary>
    public void SortByCell(int fewest)
    {
        if (Count < fewest || moves * 8 < Count)
            return;
        moves = 0;

        // A counting sort: cells in order, and each cell's slots in the order they had.
        var starts = cellStarts.AsSpan();
        starts.Clear();
        for (var slot = 0; slot < Count; slot++)
            starts[Proxies[slot].Cell + 1]++;
        for (var cell = 1; cell < starts.Length; cell++)
            starts[cell] += starts[cell - 1];
        for (var slot = 0; slot < Count; slot++)
            renumbered[slot] = starts[Proxies[slot].Cell]++;

        // Each slot is moved along the cycle it belongs to, so no second array of proxies is needed.
        for (var slot = 0; slot < Count; slot++)
        {
            while (renumbered[slot] != slot)
            {
                var target = renumbered[slot];
                (Proxies[slot], Proxies[target]) = (Proxies[target], Proxies[slot]);
                (bounds[slot], bounds[target]) = (bounds[target], bounds[slot]);
                (renumbered[slot], renumbered[target]) = (renumbered[target], target);
            }
        }

        // Chains are laid again in slot order, each cell's slots now side by side.
        Array.Fill(heads, End);
        for (var slot = Count - 1; slot >= 0; slot--)
        {
            var cell = Proxies[slot].Cell;
            var next = heads[cell];
            (bounds[slot].Next, before[slot]) = (next, End);
            if (next != End)
                before[next] = slot;
            heads[cell] = slot;
            Proxies[slot].Collider.Slot = slot;
        }
    }

    /// <summary>Brings the small colliders' reach down to what they now measure, after some have shrunk or gone.</summary>
    public void Tighten()
    {
        var reach = Vector2.Zero;
        for (var slot = 0; slot < Count; slot++)
        {
            if (Proxies[slot].Cell != LargeCell)
                reach = Vector2.Max(reach, bounds[slot].Extent);
        }

        smallReach = reach;
    }

    /// <summary>The slots after a given one whose bounds touch a box. The answer holds until the next search.</summary>
    public ReadOnlySpan<int> Search(Vector2 center, Vector2 extent, bool includeLarge = true, int after = End)
    {
        var count = 0;
        if (CoversTooMuch(extent))
        {
            for (var slot = after + 1; slot < Count; slot++)
            {
                if ((includeLarge || Proxies[slot].Cell != LargeCell) && Touches(Proxies[slot], center, extent))
                    found[count++] = slot;
            }

            return found.AsSpan(0, count);
        }

        var gatherer = new Gatherer(this, center, extent, after);
        WalkCells(center, extent, ref gatherer);
        count = gatherer.Count;
        return found.AsSpan(0, includeLarge ? Gather(LargeCell, center, extent, after, count) : count);
    }

    /// <summary>
    /// Lays the two shortcuts, past quiet slots and past those on common layers, for walks until the chains next change.
    /// </summary>
    public void LayShortcuts(ReadOnlySpan<bool> quiet, ReadOnlySpan<bool> common)
    {
        Lay(pastQuiet, quiet);
        Lay(pastCommon, common);
    }

    void Lay(Shortcut way, ReadOnlySpan<bool> passes)
    {
        passes.CopyTo(way.Passes);
        for (var word = 0; word < occupied.Length; word++)
        {
            for (var cells = occupied[word]; cells != 0; cells &= cells - 1)
            {
                // Every slot waits for the next kept one after it on the chain, which is where the way goes on from it.
                var waiting = 0;
                for (var slot = heads[word * 64 + BitOperations.TrailingZeroCount(cells)]; slot != End; slot = bounds[slot].Next)
                {
                    if (!passes[slot])
                    {
                        while (waiting > 0)
                            way.Next[pending[--waiting]] = slot;
                    }

                    pending[waiting++] = slot;
                }

                while (waiting > 0)
                    way.Next[pending[--waiting]] = End;
            }
        }
    }

    /// <summary>
    /// Hands the finder each small slot after a given one whose bounds touch a box, in the order that a search gives them,
    /// but for those that a shortcut passes over: past common slots from the start, or past quiet ones once the finder says.
    /// </summary>
    public void Walk<TFinder>(Vector2 center, Vector2 extent, int after, ref TFinder finder, bool pastCommonSlots)
        where TFinder : struct, IFinder
    {
        if (CoversTooMuch(extent))
        {
            foreach (var slot in Search(center, extent, includeLarge: false, after))
                finder.Found(slot);
            return;
        }

        var way = pastCommonSlots ? pastCommon : pastQuiet;
        var walker = new Walker<TFinder>(this, center, extent, after, ref finder, way, pastCommonSlots);
        WalkCells(center, extent, ref walker);
    }

    /// <summary>A collider to catch up with, held in a struct so that noting one is a plain store with no check of its type.</summary>
    readonly record struct Moved(Collider Collider);

    interface ICellVisitor
    {
        void Visit(int cell);
    }

    bool CoversTooMuch(Vector2 extent)
    {
        var span = (extent + new Vector2(SmallExtent)) * (2 / CellSize) + new Vector2(2);
        return span.X * span.Y > Count + 32 || span.X >= Side || span.Y >= Side;
    }

    void WalkCells<TVisitor>(Vector2 center, Vector2 extent, ref TVisitor visitor)
        where TVisitor : struct, ICellVisitor, allows ref struct
    {
        // A centimetre more than the reach keeps a neighbour on a cell's edge in, whatever the rounding.
        var reach = extent + Vector2.Min(smallReach + new Vector2(0.01f), new Vector2(SmallExtent));
        var (low, high) = (center - reach, center + reach);
        var (firstX, lastX, lastZ) = (Coordinate(low.X), Coordinate(high.X), Coordinate(high.Y));
        for (var z = Coordinate(low.Y); z <= lastZ; z++)
            WalkRow((z & (Side - 1)) * Side, firstX, lastX, ref visitor);
    }

    // Most cells that a search covers are empty: a row's are read as bits of one word at a time, and only those with a
    // chain are visited, in order along the row.
    void WalkRow<TVisitor>(int row, int firstX, int lastX, ref TVisitor visitor)
        where TVisitor : struct, ICellVisitor, allows ref struct
    {
        ref var bits = ref MemoryMarshal.GetArrayDataReference(occupied);
        for (var x = firstX; x <= lastX;)
        {
            var column = x & (Side - 1);
            var run = Math.Min(lastX - x + 1, Math.Min(Side - column, 64 - (column & 63)));
            var first = row + column;
            var cells = (Unsafe.Add(ref bits, first >> 6) >> first) & (ulong.MaxValue >> (64 - run));
            for (; cells != 0; cells &= cells - 1)
                visitor.Visit(first + BitOperations.TrailingZeroCount(cells));
            x += run;
        }
    }

    struct Gatherer(ColliderGrid grid, Vector2 center, Vector2 extent, int after) : ICellVisitor
    {
        public int Count;

        public void Visit(int cell) => Count = grid.Gather(cell, center, extent, after, Count);
    }

    ref struct Walker<TFinder>(
        ColliderGrid grid, Vector2 center, Vector2 extent, int after, ref TFinder finder, Shortcut way, bool takesWay)
        : ICellVisitor where TFinder : struct, IFinder
    {
        readonly ref TFinder finder = ref finder;
        readonly bool[] passes = way.Passes;
        readonly int[] next = way.Next;

        public void Visit(int cell)
        {
            ref var chain = ref MemoryMarshal.GetArrayDataReference(grid.bounds);
            var slot = grid.heads[cell];
            if (takesWay && slot != End && passes[slot])
                slot = next[slot];
            while (slot != End)
            {
                ref readonly var box = ref Unsafe.Add(ref chain, slot);
                if (slot > after && Vector2.LessThanOrEqualAll(Vector2.Abs(box.Center - center), box.Extent + extent))
                    takesWay |= finder.Found(slot);
                slot = takesWay ? next[slot] : box.Next;
            }
        }
    }

    static int Coordinate(float position) => (int)MathF.Floor(position * (1 / CellSize));

    static int CellAt(int x, int z) => (z & (Side - 1)) * Side + (x & (Side - 1));

    static bool Touches(in Proxy proxy, Vector2 center, Vector2 extent) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(proxy.Shape.Center - center), proxy.Extent + extent);

    // Unchecked: every slot on a chain is below the count, and a search meets each slot at most once, so it writes at
    // most as many results as there are slots.
    int Gather(int cell, Vector2 center, Vector2 extent, int after, int count)
    {
        ref var chain = ref MemoryMarshal.GetArrayDataReference(bounds);
        ref var results = ref MemoryMarshal.GetArrayDataReference(found);
        for (var slot = heads[cell]; slot != End;)
        {
            // Written whether or not it touches, and kept by counting it, which spares a branch that guesses badly.
            ref readonly var box = ref Unsafe.Add(ref chain, slot);
            var touches = Vector2.LessThanOrEqualAll(Vector2.Abs(box.Center - center), box.Extent + extent);
            Unsafe.Add(ref results, count) = slot;
            count += (slot > after ? 1 : 0) & (touches ? 1 : 0);
            slot = box.Next;
        }

        return count;
    }

    void Refresh(int slot)
    {
        ref var proxy = ref Proxies[slot];
        proxy.Shape = proxy.Collider.Measure();
        proxy.Extent = proxy.Shape.Extent;
        (bounds[slot].Center, bounds[slot].Extent) = (proxy.Shape.Center, proxy.Extent);
        var isSmall = MathF.Max(proxy.Extent.X, proxy.Extent.Y) <= SmallExtent;
        if (isSmall)
            smallReach = Vector2.Max(smallReach, proxy.Extent);
        var cell = isSmall ? CellAt(Coordinate(proxy.Shape.Center.X), Coordinate(proxy.Shape.Center.Y)) : LargeCell;
        if (cell == proxy.Cell)
            return;

        Unlink(slot);
        Link(slot, cell);
    }

    void Link(int slot, int cell)
    {
        moves++;
        Proxies[slot].Cell = cell;
        var next = heads[cell];
        (bounds[slot].Next, before[slot]) = (next, End);
        if (next != End)
            before[next] = slot;
        heads[cell] = slot;
        occupied[cell >> 6] |= 1UL << cell;
    }

    void Unlink(int slot)
    {
        var (cell, next, previous) = (Proxies[slot].Cell, bounds[slot].Next, before[slot]);
        if (previous == End)
            heads[cell] = next;
        else
            bounds[previous].Next = next;
        if (next != End)
            before[next] = previous;
        if (heads[cell] == End)
            occupied[cell >> 6] &= ~(1UL << cell);
    }
}

