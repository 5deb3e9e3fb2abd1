using Gloamreach.Reuse;

namespace Gloamreach.Engine;

/// <summary>
/// A borrowed list for main-thread code that may re-enter itself: <c>using var _ = Scratch&lt;T&gt;.Rent(out var list)</c>.
/// </summary>
public readonly struct Scratch<T> : IDisposable
{
    // As deep as such code re-enters itself.
    static readonly LockedPool<List<T>> Spare = new(64, list => list.Clear());

    readonly List<T> list;

    Scratch(List<T> list) => this.list = list;

    public static Scratch<T> Rent(out List<T> list) => new(list = Spare.TryTake() ?? []);

    public void Dispose() => Spare.Give(list);
}
