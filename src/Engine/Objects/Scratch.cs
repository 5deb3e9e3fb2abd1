namespace Gloamreach.Engine;

/// <summary>
/// A borrowed list for main-thread code that may re-enter itself: <c>using var _ = Scratch&lt;T&gt;.Rent(out var list)</c>.
/// </summary>
public readonly struct Scratch<T> : IDisposable
{
    static readonly Stack<List<T>> Spare = [];

    readonly List<T> list;

    Scratch(List<T> list) => this.list = list;

    public static Scratch<T> Rent(out List<T> list) => new(list = Spare.TryPop(out var spare) ? spare : []);

    public void Dispose()
    {
        list.Clear();
        Spare.Push(list);
    }
}
