using Gloamreach.Database;
using static Gloamreach.Game.Server.SpacetimeService;

namespace Gloamreach.Game.Server;

/// <summary>
/// Which token one connection attempt presents, and where the server's answer is kept. A token is the account, so the
/// cloud store is written only when it is known what that would replace, and none is given up without the player's word.
/// </summary>
sealed class TokenChoice(IApplicationShell shell, ServerTarget target, ISet<string> refused)
{
    const string LastPlayerSetting = "LastKnownPlayerId";
    const string AsideFolder = "set-aside";
    const int Requests = 3;
    const float RequestSeconds = 5;
    const float PauseSeconds = 2;

    readonly string playerId = shell.PlayerId;
    bool cloudAnswered;
    string? cloud;
    string? local;

    /// <summary>The first stored token that the server has not turned away, or null to ask for a new account.</summary>
    public string? Presented => Usable(cloud) ?? Usable(local);

    /// <summary>False when connecting now could make a new account in place of the player's own.</summary>
    public bool IsDecided { get; private set; }

    /// <summary>The network went while the cloud store was asked: the attempt ends where it is.</summary>
    public bool NetworkLost { get; private set; }

    /// <summary>Every token stored for the player has been turned away: only they can say what happens next.</summary>
    public bool IsExhausted => cloudAnswered && (cloud ?? local) is not null && Presented is null;

    string Source => Presented == cloud ? "CLOUD" : "LOCAL";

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
                NetworkLost = true;
                yield break;
            }

            if (left > 0)
                yield return Wait.Seconds(PauseSeconds);
        }

        IsDecided = (cloudAnswered || local is not null) && !IsExhausted;
        if (IsExhausted)
            Warn("The server refused every token stored for this player.");
        else if (IsDecided)
            Trace($"Login Decision: Using {(Presented is null ? "NONE (ANONYMOUS)" : Source)} token.");
        else
            Warn("The token store gave no answer and this device holds no token. Trying again.");
    }

    /// <summary>The server turned the presented token away; the next attempt tries the other one.</summary>
    public void Refused()
    {
        if (Presented is not { } token)
            return;

        Warn($"The server refused the {Source} token.");
        refused.Add(token);
    }

    /// <summary>Keeps the server's token in both stores. Until it is kept, the account lasts only as long as this process.</summary>
    /// <returns>Why it could not be kept, or null once it is.</returns>
    public async Task<string?> Keep(string token)
    {
        try
        {
            if (token != local)
                FileOf(playerId)?.Save(token);
            local = token;
        }
        catch (Exception failure)
        {
            Warn($"Failed to save token: {failure.Message}");
            return failure.Message;
        }

        if (cloudAnswered && token != cloud && await SaveTokenAsync(token) is { } trouble)
            return trouble;

        Settings.Set(LastPlayerSetting, playerId);
        Settings.Save();
        return null;
    }

    /// <summary>Keeps the server's token in the cloud store, for whichever device the player signs in on next.</summary>
    /// <returns>Why it could not be kept, or null once it is.</returns>
    async Task<string?> SaveTokenAsync(string token)
    {
        try
        {
            Trace("Saving new token");
            await shell.SaveToken(token);
            cloud = token;
            Trace("Token saved.");
            return null;
        }
        catch (Exception failure)
        {
            Warn($"Failed to save token: {failure.Message}");
            return failure.Message;
        }
    }

    /// <summary>
    /// Moves the player's stored tokens into a folder of their own and out of use, so that the next attempt makes a new
    /// account and the old one can still be put back by hand.
    /// </summary>
    /// <returns>The folder that holds them.</returns>
    public async Task<string?> SetAside()
    {
        var aside = Shell.DataFolder is { } data
            ? Path.Combine(data, AsideFolder, $"{Clock.UtcNow:yyyyMMdd-HHmmss}")
            : null;
        if (aside is not null)
        {
            Directory.CreateDirectory(aside);
            foreach (var kept in (string?[])[Path.Combine(Shell.DataFolder!, "accounts.json"), FileOf(playerId)?.Path])
            {
                if (File.Exists(kept))
                    File.Copy(kept, Path.Combine(aside, Path.GetFileName(kept)), overwrite: true);
            }
        }

        await shell.DeleteToken();
        ForgetLocal();
        Trace($"The refused account was set aside in {aside}; the next attempt makes a new one.");
        return aside;
    }

    public void ForgetLocal() => FileOf(playerId)?.Clear();

    string? Usable(string? token) => token is not null && !refused.Contains(token) ? token : null;

    // Awaited here so that a store which throws at once is a faulted request like any other.
    async Task<string?> Load() => await shell.LoadToken();

    TokenFile? FileOf(string player) => Shell.DataFolder is { } folder
        ? new(Path.Combine(folder, "tokens"), target.ServerUrl, $"{target.GetModule()}/{player}")
        : null;
}
