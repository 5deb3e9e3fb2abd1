/*
 * Plays the platform's side of sign-in in memory: SignIn sets the player and raises the signal,
 * and tokens live in a dictionary keyed by whoever is signed in at that moment.
 */
namespace Gloamreach.Game.Tests.Link;

/// <summary>A sign-in that the test drives, and a cloud token store that it can silence.</summary>
public sealed class StandInShell : IApplicationShell
{
    public Signal PlayerSignedIn { get; } = new();

    public Dictionary<string, string> CloudTokens { get; } = [];

    public bool CloudIsDown { get; set; }

    public string PlayerId { get; private set; } = "";

    public string UserName => "Zoë";

    public bool IsNetworkReachable => false;

    public bool IsSignedIn => PlayerId != "";

    public bool IsSigningIn => false;

    public bool IsSessionExpired => false;

    public Node NoticeCanvas { get; } = new("Notices");

    public void SignIn(string player)
    {
        // Set before the signal, so that its listeners already find IsSignedIn true.
        PlayerId = player;
        PlayerSignedIn.Invoke();
    }

    public Task<bool> RefreshSession() => Task.FromResult(true);

    /// <summary>
    /// With the cloud down this throws from the call itself instead of returning a failed task. A
    /// player without a token gets null.
    /// </summary>
    public Task<string?> LoadToken() =>
        CloudIsDown ? throw new TimeoutException() : Task.FromResult(CloudTokens.GetValueOrDefault(PlayerId));

    public Task SaveToken(string token) => Task.FromResult(CloudTokens[PlayerId] = token);

    public void ShowMessage(string text) { }

    public void ShowDebugToast(string text) { }

    public void MirrorReady(bool renewed) { }

    public void Connected() { }

    public void Poll() { }

    public void SigningOut() { }
}
