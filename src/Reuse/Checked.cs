using System.Reflection;

namespace Gloamreach.Reuse;

/// <summary>
/// The checked mode of reuse, on in Debug builds and wherever the switch <c>Gloamreach.Reuse.Checked</c> is set, as the
/// tests set it. A row given back to its pool is poisoned there and then: its public fields, which are a wire row's columns,
/// are emptied, lists and texts to null and numbers to zero, so that a reader that held on to it fails at its next look
/// instead of reading a later row's values.
/// </summary>
public static class Checked
{
#if DEBUG
    public static bool On => true;
#else
    public static bool On { get; } = AppContext.TryGetSwitch("Gloamreach.Reuse.Checked", out var on) && on;
#endif

    /// <summary>For a pool of rows: what empties one given back, in checked mode; otherwise nothing.</summary>
    public static Action<T>? Poison<T>() where T : class => On ? Poisoner<T>.Empty : null;

    static class Poisoner<T>
    {
        static readonly FieldInfo[] Fields =
        [
            .. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field => !field.IsInitOnly),
        ];

        public static readonly Action<T> Empty = row =>
        {
            foreach (var field in Fields)
                field.SetValue(row, null);
        };
    }
}
