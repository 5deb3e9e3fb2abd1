/*
 * Compares each table mirrored on the client with the local player's rows on the server.
 * Mismatches finds the schema table for each mirror's row type, and that table calls Comparison
 * back with its concrete row and key types.
 */
using Gloamreach.Database;
using Gloamreach.Game.Mirror;
using Gloamreach.Game.Server;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Driver;

/// <summary>Holds the client's mirror against what the server has.</summary>
public static class MirrorCheck
{
    /// <summary>Each row that only one side has, or that the two have differently.</summary>
    public static List<string> Mismatches(GameServer server) =>
    [
        .. SpacetimeMirror.AllManagers().SelectMany(manager => Schema.Tables.Single(table => table.RowType == manager.RowType)
            .Accept(new Comparison(manager, server.Player(SpacetimeService.LocalIdentity)))),
    ];

    sealed class Comparison(ITableMirror manager, PlayerSave save) : ITableVisitor<IEnumerable<string>>
    {
        public IEnumerable<string> Visit<TRow, TKey>(TableSchema<TRow, TKey> table)
            where TRow : class, IRow<TRow>
            where TKey : notnull
        {
            // The symmetric difference keeps rows found on one side only. A row with the same key
            // but other values is there twice, once from each side; both give the same text, which
            // Distinct folds into one line.
            var differing = manager.Wrappers.Select(wrapper => (TRow)((dynamic)wrapper).Data).Where(IsMirrored).ToHashSet();
            differing.SymmetricExceptWith(save.Rows<TRow>().Where(IsMirrored));
            return differing.Select(row => $"{table.Name} {table.KeyOf(row)}").Distinct();
        }

        /// <summary>
        /// Applied to both sides, so mail marked deleted is no mismatch when only one still holds
        /// it.
        /// </summary>
        static bool IsMirrored(object row) => row is not Mail { IsDeleted: true };
    }
}
