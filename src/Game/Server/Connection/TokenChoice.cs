using Gloamreach.Database;
using static Gloamreach.Game.Server.SpacetimeService;

namespace Gloamreach.Game.Server;

/// <summary>
/// Which token one connection attempt presents, and where the server's answer is kept. A token is the account,
/// so the cloud store is written only when it is known what that would replace.
/// </summary>
sealed class TokenChoice(IApplicationShell shell, ServerTarget target)
{
    const string LastPlayerSetting = "LastKnownPlayerId";
    const int Requests = 3;
    const float RequestSeconds = 5;
    const float PauseSeconds = 2;

    readonly string playerId = shell.PlayerId;
    bool cloudAnswered;
    string? cloud;
    string? local;

    public string? Presented => cloud ?? local;

    /// <summary>False when connecting now could make a new account in place of the player's own.</summary>
    public bool IsDecided { get; private set; }

    public IEnumerator<Wait> Fetch(Func<bool> isReachable)
    {
        var lastKnown = Settings.GetString(LastPlayerSetting);
        Trace($"Identity Check - Current: {playerId} | Last Known: {lastKnown}");
        if (lastKnown != "" && lastKnown != playerId)
        {
            Warn($"IDENTITY MISMATCH: {lastKnown} -> {playerId}. Invalidating local token.");
            FileOf(lastKnown)?.Clear();
        }

        local = FileOf(playerId)?.Read();
        Trace($"Local Cache - Token Present: {local is not null}");
        Trace("Fetching Cloud Token...");
        for (var left = Requests - 1; left >= 0 && !cloudAnswered; left--)
        {
            var request = Load();
            yield return AtMost(RequestSeconds, () => request.IsCompleted);
            if (request.IsCompletedSuccessfully)
            {
                (cloudAnswered, cloud) = (true, request.Result is "" ? null : request.Result);
                continue;
            }

            Warn($"Token fetch failed or timed out. Retries left: {left}");
            if (!isReachable())
            {
                Warn("Network lost during token fetch. Aborting.");
                yield break;
            }

            if (left > 0)
                yield return Wait.Seconds(PauseSeconds);
        }

        IsDecided = cloudAnswered || local is not null;
        var source = cloud is not null ? "CLOUD" : local is not null ? "LOCAL" : "NONE (ANONYMOUS)";
        if (IsDecided)
            Trace($"Login Decision: Using {source} token.");
        else
            Warn("The token store gave no answer and this device holds no token. Trying again.");
    }

    public void Accepted(string token)
    {
        if (cloudAnswered && token != cloud)
            SaveTokenAsync(token).Forget();
        FileOf(playerId)?.Save(token);
        Settings.Set(LastPlayerSetting, playerId);
        Settings.Save();
    }

    /// <summary>A token that only this device holds, and that the server does not know, would block every attempt.</summary>
    public void Refused()
    {
        if (cloudAnswered && cloud is null)
            ForgetLocal();
    }

    public void ForgetLocal() => FileOf(playerId)?.Clear();

    // Awaited here so that a store which throws at once is a faulted request like any other.
    async Task<string?> Load() => await shell.LoadToken();

    async Task SaveTokenAsync(string token)
    {
        try
        {
            Trace("Saving new token");
            await shell.SaveToken(token);
            Trace("Token saved.");
        }
        catch (Exception failure)
        {
            Fail($"Failed to save token: {failure.Message}");
        }
    }

    TokenFile? FileOf(string player) => Shell.DataFolder is { } folder
        ? new(Path.Combine(folder, "tokens"), target.ServerUrl, $"{target.GetModule()}/{player}")
        : null;
}
