/*
 * Carries out one local cheat, given as a target and a signature. HandleLocal checks the
 * connection, the environment and the server's cheat setting in that order, and then picks a path.
 * An embark starts through ArenaSelectionManager and sends no command, a spawn is sent only if
 * MaySpawn agrees, and other targets go to SendCheat as they are.
 */
using System.Globalization;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Menu.Arena;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tools.Staff;

// The cheats of a running game. These checks only spare a call: the server makes its own.
public sealed partial class ConsoleObject
{
    const string EmbarkNeedsMenu = "To launch local embark you must have selected a champion and in the menu scene.";

    /// <summary>
    /// The first two refusals are logged and return, but a server without cheats throws, as does a
    /// spawn signature that is not a number, so the caller must catch.
    /// </summary>
    public static void HandleLocal(string target, string? signature)
    {
        if (SpacetimeService.Conn is not { } link)
        {
            Log.Error("HandleLocal failed: Connection is null.");
            return;
        }

        if (SpacetimeService.Environment == ServerTarget.Environment.Production)
        {
            Log.Error("You are not in a valid environment");
            return;
        }

        Log.Info($"HandleLocal called. Conn State: {SpacetimeService.Connectivity}");
        if (!ServerTarget.OpenAdmin)
            throw new InvalidOperationException("This is not a testing server, cheats wont work.");

        if (target == "embark")
            Embark(signature);
        else if (target != "spawn" || MaySpawn(signature))
            SendCheat(link, $"local : {CheatName(target)} <{signature}>");
    }

    /// <summary>
    /// Both "&lt;12&gt;" and "12" read as 12. On failure state is 0, though address may still hold
    /// the number that matched no campaign.
    /// </summary>
    public static bool TryParseEmbarkSignature(string? sig, out int address, out int state)
    {
        var campaign = TryParseAddress(sig, out address) && SpacetimeCollection.TryGet<CampaignAsset>(address, out var found)
            ? found
            : null;
        state = (int)(campaign?.GameMode ?? 0);
        return campaign is not null;
    }

    /// <summary>A signature that is not a number throws, for the caller to report.</summary>
    public static bool TryParseSpawnSignature(string? sig, out int address)
    {
        address = 0;
        if (string.IsNullOrWhiteSpace(sig))
            return false;

        // Text that matches no enemy still leaves its number in address, which MaySpawn logs.
        address = int.Parse(sig.Replace("<", "").Replace(">", ""), NumberStyles.Integer, CultureInfo.InvariantCulture);
        return SpacetimeCollection.TryGet<EnemyParameters>(address, out _);
    }

    /// <summary>
    /// A null signature fails the parse and leaves address at 0.
    /// </summary>
    static bool TryParseAddress(string? sig, out int address) =>
        int.TryParse(sig?.Replace("<", "").Replace(">", ""), CultureInfo.InvariantCulture, out address);

    /// <summary>
    /// So map_unlock with signature 5 is sent as "local : complete_quest &lt;5&gt;".
    /// </summary>
    static string CheatName(string target) => target == "map_unlock" ? "complete_quest" : target;

    static void Embark(string? signature)
    {
        // A missing roster and a champion of 0 both count as none selected.
        if (Scenes.Current != SceneIndex.Menu || SpacetimeMirror.Roster?.SelectedChampion is null or 0)
            Log.Error(EmbarkNeedsMenu);
        else if (TryParseEmbarkSignature(signature, out var address, out var mode))
            ArenaSelectionManager.TryStartGame.Invoke(address, mode);
        else
            Log.Error($"Invalid embark signature: {signature}");
    }

    static bool MaySpawn(string? signature)
    {
        if (!TryParseSpawnSignature(signature, out var address))
            Log.Info($"There is no enemy matching the address: {address}");
        else if (Scenes.Current != SceneIndex.Arena)
            Log.Error("To spawn a enemy you must be in a combat related scene.");
        else
            return true;

        return false;
    }

    static void SendCheat(DbConnection link, string command)
    {
        try
        {
            link.Call(new Reducer.StaffFunction(command));
            // Tells only that the call did not throw, not that the server accepted the command.
            Log.Info($"Sent StaffFunction: {command}");
        }
        catch (Exception error)
        {
            Log.Error($"Failed to call StaffFunction: {error.Message}");
        }
    }
}
