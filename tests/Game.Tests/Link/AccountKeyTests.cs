/*
 * Checks how the account token is saved, refused and replaced, by starting the game several times
 * on one data folder. Each lambda given to AcrossRestarts is one start in its own process, and it
 * relies on the files that the starts before it left. The token has two stores, accounts.json and
 * the files under tokens: Unwritable blocks both, and Garble spoils either or both. The number of
 * players on the server then tells whether a new account was made.
 */
using System.Text.Json.Nodes;

namespace Gloamreach.Game.Tests.Link;

/// <summary>The token is the account: it is kept before anything is played, and never replaced unasked.</summary>
public class AccountKeyTests
{
    const string Refusal = "This server does not know your account";

    [Fact]
    public void AKeyThatCannotBeSavedHoldsPlayUntilItIsAndTheAccountOutlivesARestart() => Play.AcrossRestarts(
        game =>
        {
            // The stores must be blocked while the game is still connecting, before it has a token
            // to save. They open again at the end of the using block, and the same process must
            // then reach the menu by itself.
            game.WaitUntil(() => SpacetimeService.Connectivity == ConnectionState.Connecting);
            using (Unwritable(game.DataFolder))
            {
                game.WaitFor("Your account is not saved", seconds: 15);
                game.Shot("account-not-saved");
                // Ten more seconds on the sign-in scene show that play is really held, and not
                // just that the message appeared.
                game.Run(10);
                Assert.Equal(SceneIndex.SignIn, Scenes.Current);
                // The player is told on screen; the log speaks only with debugging on, which a player's build has off.
                Assert.Contains(game.Errors.Recent, line => line.Text.Contains("Failed to save token"));
                Assert.All(game.Errors.Recent.Where(line => line.Text.StartsWith("[SpacetimeService]")),
                    line => Assert.True(line.Quiet, line.Text));
            }

            game.ToMenu(seconds: 20);
            Assert.False(game.Sees("Your account is not saved"));
        },
        game =>
        {
            game.ToMenu();
            // One player with this identity means that the second start came back to the same
            // account and made no other.
            Assert.Equal(SpacetimeService.LocalIdentity, Assert.Single(game.Server.Players).Identity);
        });

    [Fact]
    public void ARefusedKeyGivesWayToTheOtherThenThePlayerChoosesAndNoAccountIsMadeUnasked() => Play.AcrossRestarts(
        game =>
        {
            game.ToMenu();
            Garble(game.DataFolder, cloud: true, device: false);
        },
        game =>
        {
            // An error in the log fails a test unless it was announced, and the refused token is
            // bound to log one.
            game.Errors.Expect("Connection error");
            game.ToMenu(seconds: 30);
            Assert.Equal(SpacetimeService.LocalIdentity, Assert.Single(game.Server.Players).Identity);
            Garble(game.DataFolder, cloud: true, device: true);
        },
        game =>
        {
            game.Errors.Expect("Connection error");
            game.WaitFor(Refusal, seconds: 30);
            game.Shot("account-refused");
            game.Click("TRY AGAIN");
            // The pause lets the old refusal leave the screen, so that the next wait meets the
            // answer to the new attempt.
            game.Run(3);
            game.WaitFor(Refusal, seconds: 30);
            game.Run(20);
            Assert.Equal(SceneIndex.SignIn, Scenes.Current);
            Assert.Single(game.Server.Players);
            Assert.Contains(game.Errors.Recent, line => line is { Quiet: true } && line.Text.Contains("refused the LOCAL token"));

            game.Click("START AFRESH");
            game.ToMenu(seconds: 30);
            // The second player appears only after the click. The refused tokens are moved aside,
            // not deleted, and both stores are found in one folder.
            Assert.Equal(2, game.Server.Players.Count);
            var aside = Assert.Single(Directory.GetDirectories(Path.Combine(game.DataFolder, "set-aside")));
            Assert.Contains("garbage", File.ReadAllText(Path.Combine(aside, "accounts.json")));
            Assert.Single(Directory.GetFiles(aside, "*.token"));
        });

    /// <summary>Stops both stores of the token from being written, in a way that holds even for the superuser.</summary>
    static Disposable Unwritable(string folder)
    {
        // A file stands where the tokens directory should be, and a directory where the draft file
        // should be. Neither path may be in use beforehand, and disposing removes both.
        var (tokens, draft) = (Path.Combine(folder, "tokens"), Path.Combine(folder, "accounts.json.new"));
        File.WriteAllText(tokens, "");
        Directory.CreateDirectory(draft);
        return new(() =>
        {
            File.Delete(tokens);
            Directory.Delete(draft);
        });
    }

    static void Garble(string folder, bool cloud, bool device)
    {
        if (device)
        {
            foreach (var file in Directory.GetFiles(Path.Combine(folder, "tokens"), "*.token"))
                File.WriteAllText(file, "garbage from the device");
        }

        if (!cloud)
            return;
        var path = Path.Combine(folder, "accounts.json");
        // Only the token strings change and the JSON stays well formed, so the game can still read
        // the file and offer the bad token to the server.
        var accounts = JsonNode.Parse(File.ReadAllText(path))!;
        foreach (var account in accounts["Accounts"]!.AsArray())
        {
            var stored = account!["Tokens"]!.AsObject();
            // The keys are copied first, because the loop writes to the object they come from.
            foreach (var server in stored.Select(pair => pair.Key).ToList())
                stored[server] = "garbage from the cloud";
        }

        File.WriteAllText(path, accounts.ToJsonString());
    }

    sealed class Disposable(Action dispose) : IDisposable
    {
        public void Dispose() => dispose();
    }
}
