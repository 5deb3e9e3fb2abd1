namespace Gloamreach.Game.Server;

/// <summary>Everything that the server link needs from the application around it.</summary>
public interface IApplicationShell
{
    Signal PlayerSignedIn { get; }

    bool IsNetworkReachable { get; }

    bool IsSignedIn { get; }

    bool IsSigningIn { get; }

    bool IsSessionExpired { get; }

    string PlayerId { get; }

    /// <summary>The games platform's display name; empty for an account that is not linked.</summary>
    string UserName { get; }

    /// <summary>The persistent canvas that holds the reconnect notice.</summary>
    Node NoticeCanvas { get; }

    Task<bool> RefreshSession();

    /// <summary>The signed-in player's cloud token: empty when there is none, a fault when the store is silent.</summary>
    Task<string?> LoadToken();

    Task SaveToken(string token);

    Task DeleteToken();

    void ShowMessage(string text);

    void ShowDebugToast(string text);

    /// <summary>The mirror is in step with a new connection: its first since sign-in, or a renewed one.</summary>
    void MirrorReady();

    /// <summary>The state has become <see cref="ConnectionState.Connected"/>.</summary>
    void Connected();

    /// <summary>Called every frame while connected.</summary>
    void Poll();

    /// <summary>Called at sign-out, while the mirror is still whole.</summary>
    void SigningOut();
}
