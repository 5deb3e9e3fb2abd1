namespace Gloamreach.Services;

public sealed record Wallet(string Address, int ChainId);

/// <summary>In-app blockchain wallets.</summary>
public interface IWallets
{
    bool IsInitialized { get; }

    /// <summary>The player's wallet on that chain, authenticated by their server token.</summary>
    Task<Wallet> Connect(string token, int chainId);

    /// <summary>Links another way to open the wallet, and gives all that are now linked.</summary>
    Task<IReadOnlyList<string>> Link(Wallet wallet, string provider);

    Task<IReadOnlyList<string>> Unlink(Wallet wallet, string account);
}
