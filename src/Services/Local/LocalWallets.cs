/*
 * Derives wallet addresses from the player's token and keeps linked accounts in memory only, so
 * links end with this object.
 */
using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.Services.Local;

/// <summary>A stable address for each player. It holds no keys and no funds.</summary>
sealed class LocalWallets(ServiceFaults faults) : IWallets
{
    readonly HashSet<(Wallet Wallet, string Account)> links = [];

    /// <summary>
    /// Only a silent service counts as uninitialised; a failing one still reports true, and its
    /// calls then throw.
    /// </summary>
    public bool IsInitialized => !faults.Silent.Contains(Service.Wallet);

    public async Task<Wallet> Connect(string token, int chainId)
    {
        await faults.Reach(Service.Wallet);
        // The same token and chain give the same address: 20 of the 32 hash bytes become 40 hex
        // digits after "0x".
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"wallet {chainId} {token}"));
        return new Wallet("0x" + Convert.ToHexStringLower(digest, 0, 20), chainId);
    }

    public Task<IReadOnlyList<string>> Link(Wallet wallet, string provider) => Change(wallet, provider, links.Add);

    public Task<IReadOnlyList<string>> Unlink(Wallet wallet, string account) => Change(wallet, account, links.Remove);

    async Task<IReadOnlyList<string>> Change(Wallet wallet, string account, Func<(Wallet, string), bool> change)
    {
        await faults.Reach(Service.Wallet);
        change((wallet, account));
        // Wallets compare by value, so one from a later Connect finds the same links.
        return [.. links.Where(link => link.Wallet == wallet).Select(link => link.Account)];
    }
}
