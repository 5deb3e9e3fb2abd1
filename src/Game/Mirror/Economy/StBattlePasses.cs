using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Economy.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Mirror;

/// <summary>The passes on offer to the player.</summary>
public sealed class StBattlePasses : TableMirror<Battlepass, StBattlePass>
{
    public IReadOnlyDictionary<ulong, StBattlePass> Passes => ById;

    public bool TryGetBattlepass(ulong serverId, [NotNullWhen(true)] out StBattlePass? pass) => TryGet(serverId, out pass);

    /// <summary>Drops the pass from the mirror, whatever the server holds.</summary>
    public void Delete(Battlepass row) => Remove(row.ServerId);
}

/// <summary>One pass, with its tier and the days it has opened.</summary>
public sealed class StBattlePass : ContentWrapper<Battlepass, StBattlePass, BattlepassEntry, BattlePassData>
{
    public IEnumerable<StBattlePassClaim> Claims => SpacetimeMirror.BattlePassClaims.GetPassClaims(ServerId);

    protected override int AddressOf(Battlepass row) => row.Address;
}

/// <summary>The days of every pass.</summary>
public sealed class StBattlePassClaims : TableMirror<BattlepassClaim, StBattlePassClaim>
{
    public IReadOnlyDictionary<ulong, StBattlePassClaim> Claims => ById;

    public bool TryGetClaim(ulong serverId, [NotNullWhen(true)] out StBattlePassClaim? claim) => TryGet(serverId, out claim);

    public IEnumerable<StBattlePassClaim> GetPassClaims(ulong passId) => Held.Where(claim => claim.Data.BattlePass == passId);
}

/// <summary>One day of a pass, and whether it has been claimed.</summary>
public sealed class StBattlePassClaim : ContentWrapper<BattlepassClaim, StBattlePassClaim, BattlePassDayEntry, BattlePassItemData>
{
    protected override int AddressOf(BattlepassClaim row) => row.DayAddress;
}
