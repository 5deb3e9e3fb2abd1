namespace Gloamreach.Game.Run.Rooms;

/// <summary>An item that remembers its place in a <see cref="Heap{T}"/>.</summary>
public interface IHeapItem<in T> : IComparable<T>
{
    int HeapIndex { get; set; }
}

/// <summary>A binary heap of fixed capacity with the greatest item on top, whose items may rise while they are in it.</summary>
public sealed class Heap<T>(int capacity) where T : class, IHeapItem<T>
{
    readonly T[] items = new T[capacity];

    public int Count { get; private set; }

    public int Capacity => items.Length;

    public void Add(T item)
    {
        Put(item, Count++);
        UpdateItem(item);
    }

    public T RemoveFirst()
    {
        var first = items[0];
        Put(items[--Count], 0);
        SiftDown(items[0]);
        return first;
    }

    public void UpdateItem(T item)
    {
        while (items[(item.HeapIndex - 1) / 2] is var parent && item.CompareTo(parent) > 0)
            Swap(item, parent);
    }

    public bool Contains(T item) => item.HeapIndex < Count && items[item.HeapIndex] == item;

    public void Clear() => Count = 0;

    void SiftDown(T item)
    {
        for (var left = 1; left < Count; left = 2 * item.HeapIndex + 1)
        {
            var child = left + 1 < Count && items[left].CompareTo(items[left + 1]) < 0 ? items[left + 1] : items[left];
            if (item.CompareTo(child) >= 0)
                return;

            Swap(item, child);
        }
    }

    void Swap(T a, T b)
    {
        var placeOfA = a.HeapIndex;
        Put(a, b.HeapIndex);
        Put(b, placeOfA);
    }

    void Put(T item, int index) => (items[index], item.HeapIndex) = (item, index);
}
