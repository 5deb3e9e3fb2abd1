using System.Diagnostics.CodeAnalysis;
using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Server;

/// <summary>
/// Typed look-ups over the client cache. While the link is down it answers from the last cache, so that play goes on.
/// Sequences are live: walk them at once.
/// </summary>
public static partial class SpacetimeQuery
{
    /// <summary>Null before the first connection and after sign-out.</summary>
    public static RemoteTables? Db { get; private set; }

    static Identity Me => SpacetimeService.LocalIdentity;

    public static void Initialize(RemoteTables tables) => Db = tables;

    public static void Purge() => Db = null;

    /// <summary>The row with this server id or Address. The account, boot and global rows need none.</summary>
    public static T? Find<T>(long id = 0) where T : class, IRow<T>
    {
        if (Db?.Of<T>() is not { } table)
            return null;

        return T.Table switch
        {
            TableSchema<T, ulong> => table.Find((ulong)id),
            TableSchema<T, int> => table.Find((int)id),
            TableSchema<T, Identity> => table.Find(Me),
            _ => table.Find(App.GlobalParams.GLOBAL_PARAM_NAME),
        };
    }

    public static T? Find<T>(ulong id) where T : class, IRow<T> => Find<T>((long)id);

    public static bool TryFind<T>(long id, [NotNullWhen(true)] out T? result) where T : class, IRow<T> =>
        (result = Find<T>(id)) is not null;

    public static bool TryFind<T>(ulong id, [NotNullWhen(true)] out T? result) where T : class, IRow<T> =>
        TryFind((long)id, out result);

    public static IEnumerable<T> All<T>() where T : class, IRow<T> =>
        Db?.Of<T>().Iter() ?? throw new InvalidOperationException($"No All<T> resolver registered for type {typeof(T).Name}");

    public static IEnumerable<T> Where<T>(Func<T, bool> predicate) where T : class, IRow<T> => All<T>().Where(predicate);

    /// <summary>
    /// The rows that belong to something: the player (<see cref="Account"/>), a manager, a parent row or an Address.
    /// </summary>
    public static IEnumerable<T> Where<T, TForeign>(long foreignId = 0) =>
        TryWhere<T, TForeign>(foreignId, out var rows) ? rows : [];

    public static IEnumerable<T> Where<T, TForeign>(ulong foreignId) => Where<T, TForeign>((long)foreignId);

    public static bool TryWhere<T, TForeign>(long foreignId, [NotNullWhen(true)] out IEnumerable<T>? results)
    {
        results = Db is not null && Relations.Handlers.TryGetValue((typeof(T), typeof(TForeign)), out var handler)
            ? (IEnumerable<T>)handler(Db, foreignId)
            : null;
        return results is not null;
    }
}
