/*
 * Drives the staff console as a person would, by typed lines and secrets, against a server stepped
 * by hand in the same process. Enter is the usual path: it queues the secrets, hands the line to
 * the prompt and then steps server and connection in turn until the answer is in. Some tests go
 * round the prompt and call the console's Receiver, which sends the signature field in place of
 * the line's own arguments. Results are read from the log, from the connection's tables and from
 * the server's saved players. The constructor leaves the console logged in as ada, so a test that
 * needs another state logs out first.
 */
using Gloamreach.Game.Economy.Definitions;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Wildcards;
using Gloamreach.Game.Tools.Definitions;
using Gloamreach.Game.Tools.Staff;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Tools;

public sealed class StaffConsoleTests : ToolTest
{
    const string Password = "correct horse";
    /// <summary>
    /// Must equal what the "local money" cheat pays out, for a player who starts with no rubies.
    /// </summary>
    const int CheatRubies = 100_000;

    readonly DbConnection link;
    readonly ConsoleObject console;
    readonly ConsolePrompt prompt;
    /// <summary>
    /// The prompt takes its secrets from here in the order it asks for them. Asking for more than a
    /// test queued throws, and one left over would answer a later question.
    /// </summary>
    readonly Queue<string> secrets = [];

    public StaffConsoleTests()
    {
        // The base constructor has already made the server. The read set is subscribed to once the
        // connection is up, and without those rows the table handlers and lookups below would see
        // nothing.
        link = DbConnection.Builder().WithConnector(Server).WithModuleName(ServerOptions.DefaultModule)
            .OnConnect((connection, _, _) => connection.SubscriptionBuilder().SubscribeToReadSet()).Build();
        console = new ConsoleObject(link);
        prompt = new ConsolePrompt(console, _ => secrets.Dequeue());
        // An empty line sends no command but still runs the exchanges in Enter, which finish
        // connecting before the account is made.
        Enter("");
        Enter("create ada Admin", Password, BypassCode);
    }

    [Fact]
    public void StaffLogInGiveAndMailAndNoSecretIsLogged()
    {
        // The name is taken: the console waits on, and a logout brings it back.
        Enter("create ada QA", Password, "");
        // Contacting means that no login has been settled. It differs from IsWaiting, which Enter
        // requires to be false even here.
        Assert.Equal(ConsoleObject.State.Contacting, console.consoleState);
        Enter("logout");
        // The server's answers are heard only while logged in.
        Enter($"give currency , {(int)Currency.Rubies}, 70");
        Assert.DoesNotContain(Logged, line => line.Text == "That needs a staff login.");
        Enter("login ada", "wrong guess");
        Assert.Contains(Logged, line => line.Text == "You have failed to log in 4 attempts remaining");
        Assert.Equal(ConsoleObject.State.NotLogged, console.consoleState);

        Enter("login ada", Password);
        // Capitals, extra blanks, the colon and the angle brackets make no difference to a typed
        // line.
        Enter($"GIVE :  Currency  <{link.Identity}, {(int)Currency.Rubies}, 70>");
        // The empty first argument is fine, since the target is marked optional with "?", but
        // "lots" is not an int, so the line is answered with the expected format.
        Enter("give currency , lots, 70");
        Assert.EndsWith("That takes <target Identity?, itemId:int, amount:int>", Logged[^1].Text);
        // Bars part the fields of a mail, so the comma in the subject and the brackets in the text
        // belong to what is written. The attachments that follow join this mail, and the call
        // after them sends it.
        Enter("mail Ada | Sorry, friends | For the <wait>.");
        Enter("attach item 2 Rare Loot Chest");
        Enter("attach champion 3 Gravik");
        Enter("call send_mail_group all");

        // The balance is 70 and not 140: the same gift typed while logged out was not paid.
        Assert.Equal((70, 3), (Server.Players[0].Balance(Currency.Rubies), console.Refusals));
        var mail = link.Db.Mail.Iter().Single(row => row.Subject == "Sorry, friends");
        // Context tells an item (0) from a champion (1), and Variable holds the amount. The pairs
        // are sorted because the index promises no order.
        Assert.Equal(
            [(0, 2), (1, 3)], link.Db.Attachment.MailId.Filter(mail.ServerId).Select(row => (row.Context, row.Variable)).Order());

        Enter("logout");
        Enter("info player");
        Assert.DoesNotContain(Logged, line => line.Text == "That needs a staff login.");
        // Looks through the whole log, from account creation in the constructor onwards, so it
        // belongs after the last command.
        Assert.DoesNotContain(Logged, line => line.Text.Contains(Password) || line.Text.Contains(BypassCode));
    }

    [Fact]
    public void TheFifthFailureIsTheMaximumAndARightPasswordTypedInTheWaitLeavesTheConsoleWaiting()
    {
        Enter("logout");
        // Past the free guesses, each waits its turn, which doubles.
        foreach (var pause in (int[])[0, 0, 0, 1])
        {
            // Moves the server's clock and not the test's. Three guesses go through without a
            // pause, the fourth needs one second and the fifth, below, two.
            Skip(TimeSpan.FromSeconds(pause));
            Enter("login ada", "wrong guess");
        }

        Assert.Equal(ConsoleObject.State.NotLogged, console.consoleState);
        Assert.Contains(Logged, line => line.Text == "You have failed to log in 1 attempts remaining");
        Assert.DoesNotContain(Logged, line => line.Text.Contains("maximum"));
        Skip(TimeSpan.FromSeconds(2));
        Enter("login ada", "wrong guess");
        Assert.Equal(ConsoleObject.State.Contacting, console.consoleState);
        Assert.Contains(Logged, line => line.Text == "Your failure attempts have reached their maximum, please wait 5 hours.");

        // The server turns it away without a row, and nothing is heard of its message without a login.
        Enter("login ada", Password);
        Assert.DoesNotContain(Logged, line => line.Text == "Too many wrong guesses: wait a little before the next.");
        // Had the right password been accepted, the state would have changed. The console cannot
        // tell this silence from a slow answer.
        Assert.Equal(ConsoleObject.State.Contacting, console.consoleState);
    }

    /// <summary>
    /// Both ends start from the same rows, so any column that the two order or spell differently shows as a change.
    /// </summary>
    [Fact]
    public void UploadingEveryDefinitionChangesNoRowAndAnEditedOneIsReadBack()
    {
        // Gathers the rows that the server reports as changed. The handlers have to be in place
        // before the first upload, and they fire while Enter ticks the connection.
        var changed = new List<object>();
        link.Db.CardEntry.OnUpdate += (_, _, row) => changed.Add(row);
        link.Db.StatEffectorEntry.OnUpdate += (_, _, row) => changed.Add(row);
        link.Db.TalentDataEntry.OnUpdate += (_, _, row) => changed.Add(row);
        link.Db.ItemDataEntry.OnUpdate += (_, _, row) => changed.Add(row);
        link.Db.ChampionData.OnUpdate += (_, _, row) => changed.Add(row);
        link.Db.MarketListingData.OnUpdate += (_, _, row) => changed.Add(row);
        link.Db.MarketObjectData.OnUpdate += (_, _, row) => changed.Add(row);
        link.Db.CampaignEntry.OnUpdate += (_, _, row) => changed.Add(row);
        // Waves are watched for inserts as well, so a wave that the server did not hold yet would
        // also show up here.
        link.Db.EnemyWaveEntry.OnInsert += (_, row) => changed.Add(row);
        link.Db.EnemyWaveEntry.OnUpdate += (_, _, row) => changed.Add(row);

        UploadAll<CardAsset>("card");
        UploadAll<StatEffector>("effector");
        UploadAll<TalentInfo>("talent");
        // No handler above listens for quest rewards, chests or wildcard decks. For these the
        // upload is checked just for being answered as stored.
        UploadAll<QuestRewardData>("quest_reward");
        UploadAll<ItemBase>("item");
        UploadAll<PlayerCharacterData>("champion");
        UploadAll<MarketListingData>("market_listing");
        UploadAll<MarketObject>("market_object");
        UploadAll<ChestItem>("loot_chest");
        UploadAll<ChestProbability>("loot_chest_probability");
        UploadAll<ChestRaritiesProbability>("loot_chest_rarity_probability");
        UploadAll<ChestRarityCosts>("loot_chest_costs");
        UploadAll<WildcardDeckAsset>("wildcard_deck");
        UploadAll<CampaignAsset>("campaign");
        // The server turns down the waves that the game casts itself, which have no Address, and each table naming them.
        var cast = SpacetimeCollection.GetAll<CampaignAsset>()
            .SelectMany(campaign => new[] { campaign.InfiniteEnemyTable, campaign.InfiniteBossTable, campaign.SurvivorEnemyWaves })
            .Where(address => address != 0).Select(address => SpacetimeCollection.Get<SurvivorEnemyTable>(address)!)
            .Sum(table => table.Waves.Count(wave => wave.Address == 0) is var waves and > 0 ? waves + 1 : 0);
        // A table with two waves that lack an address adds three refusals: one for each wave and
        // one for the table. A table named by two campaigns is counted twice, because it is also
        // uploaded twice.
        Assert.Equal((cast, 0), (console.Refusals, changed.Count));

        var card = SpacetimeCollection.GetAll<CardAsset>()[0];
        // The first upload carries the new limit. The second carries a name with a comma, which is
        // refused with an error, so a single change is left in the list.
        card.MaxRepeats = 77;
        Enter($"insert card {card.Address}");
        card.Name = "Fire, Ice";
        Enter($"insert card {card.Address}");
        Assert.Equal(77, Assert.IsType<CardEntry>(Assert.Single(changed)).MaxRepeats);
        // Counting the error also removes it. Left in the log, it would fail the test when
        // ToolTest is disposed.
        Assert.Equal(1, TakeErrors("Fire, Ice"));

        // A secondary enemy that names nothing is sent as none.
        var wave = SpacetimeCollection.GetAll<SurvivorEnemyWave>().First(wave => wave._SecondaryParameters is not null);
        var secondary = wave.secondaryParameters;
        // An address that no enemy has. The field is put back right after the upload, because the
        // record belongs to the loaded content.
        wave.secondaryParameters = 424_242;
        Enter($"insert enemy_wave {wave.Address}");
        wave.secondaryParameters = secondary;
        Assert.Equal(0, Assert.IsType<EnemyWaveEntry>(changed[^1]).SecondaryParameters);
    }

    [Fact]
    public void TheConsoleSendsItsSignatureAsItStandsAndACheatIsForWhoeverSendsIt()
    {
        // A second player, to tell "whoever sends it" from "whoever is named". Enter ticks just
        // the first connection, so this one is stepped through its connecting here.
        var other = DbConnection.Builder().WithConnector(Server).WithModuleName(ServerOptions.DefaultModule).Build();
        for (var trips = 0; trips < 3; trips++)
        {
            Server.Step();
            other.FrameTick();
        }

        var (mine, theirs) = (Save(link), Save(other));
        var sent = new List<string>();
        // Records the text of each staff call when its answer arrives, which shows what went over
        // the wire and not what was typed.
        link.Reducers.Answered += context =>
        {
            if (context.Event!.Reducer is Reducer.StaffFunction call)
                sent.Add(call.JsonLoad);
        };

        // Cheats need no staff login, and take no arguments.
        Enter("logout");
        Enter($"local money {other.Identity}");
        // Nobody is logged in, so an answer from the server would not be heard: this refusal comes
        // from the console itself, before anything is sent.
        Assert.Equal("That takes <none>", Logged[^1].Text);
        Enter("local money");
        Assert.Equal((0, CheatRubies), (theirs.Balance(Currency.Rubies), mine.Balance(Currency.Rubies)));

        Enter("login ada", Password);
        // Names the other player, yet the cheat still goes to the sender: one champion held before
        // plus 18 granted, while the other keeps the one.
        console.signature = $"{other.Identity}";
        console.Receiver("local : champions <>");
        Enter("");
        Assert.Equal((1 + 18, 1), (mine.Rows<Champion>().Count, theirs.Rows<Champion>().Count));

        // The line's own arguments are not read, and the signature is sent unchecked for the server to answer.
        console.signature = "7,3";
        console.Receiver("give : item <5,2>");
        Enter("");
        // The arguments 5,2 in the line were replaced by the signature 7,3.
        Assert.Equal(["local : champions <" + other.Identity + ">", "give : item <7,3>"], sent[^2..]);
        Assert.Equal("There is no such player.", Logged[^1].Text);

        console.signature = $"{other.Identity}, {(int)Currency.Rubies}, 70";
        console.Receiver("give : currency <, 1, 9999>");
        Enter("");
        // The 9999 in the line is ignored here too, and this time the signature names a player who
        // exists, so the gift goes to the other one.
        Assert.Equal(70, theirs.Balance(Currency.Rubies));
        Enter("signature");
        Assert.Equal($"<{other.Identity}, {(int)Currency.Rubies}, 70>", Logged[^1].Text);

        // Targets are compared exactly, and info passes its own on as it came.
        console.signature = "x";
        console.Receiver("call : completequest <>");
        console.Receiver("info : playerid <>");
        Enter("");
        // The misspelt call is missing from the record, so it was stopped in the console, while
        // the info line went out with its x.
        Assert.Equal("info : playerid <x>", sent[^1]);
        // This has to be logged below the error level, since ToolTest fails a test whose log still
        // holds an error.
        Assert.Contains(Logged, line => line.Text == "[AdminCommandReceiver] Unknown call target: completequest");

        PlayerSave Save(DbConnection connection) => Server.Players.Single(save => save.Identity == connection.Identity);
    }

    [Fact]
    public void TheCommandIsTheChosenTargetsWireNameWithTheSignatureAsTyped()
    {
        // Each choice replaces the one before, so the command is built from the later category and
        // target.
        console.Choose(ConsoleObject.Category.CALL, nameof(ConsoleObject.CallReducers.CompleteQuest));
        console.Choose(ConsoleObject.Category.GIVE, nameof(ConsoleObject.GiveReducers.Item));
        console.signature = "abc";
        Assert.Equal("give : item <abc>", console.BuildCommand());

        // A wire name is not always the member's name in lower case with underscores:
        // LootChestCost gains an "s". Renaming a member can therefore change which command is
        // sent.
        Assert.Equal((25, "loot_chest_costs", "player_id"),
            (ConsoleObject.ReducerMap.Count, ConsoleObject.NormalizeReducerName("LootChestCost"),
                ConsoleObject.NormalizeReducerName("PlayerId")));
        Assert.Null(ConsoleObject.NormalizeReducerName(null!));
    }

    [Fact]
    public void FindingAnEnemyByAnyOfItsNamesGivesTheAddressOfEveryEnemyOfThatName()
    {
        var crawlers = SpacetimeCollection.GetAll<EnemyParameters>().Where(enemy => enemy.EnemyName == "Crawler").ToList();
        // The name has to be shared by several enemies, or the test would pass even if the search
        // stopped at its first match.
        Assert.True(crawlers.Count > 1);

        Enter("find enemy crawler");
        foreach (var crawler in crawlers)
            Assert.Contains($"address {crawler.Address}", Logged[^1].Text);
    }

    [Theory]
    [InlineData("<address:int>", " <-42> ", true)]
    [InlineData("<address:int>", "4,2", false)]
    [InlineData("<address:int>", "", false)]
    [InlineData("<none>", "<>", true)]
    [InlineData("<target Identity?>", "", true)]
    [InlineData("<itemId:ulong, amount:int>", "5,x", false)]
    [InlineData("<susId:long, resolved:bool, update:string>", "9, yes, fixed", false)]
    public void SignaturesAreCheckedByCountAndType(string format, string typed, bool fits) =>
        Assert.Equal(fits, ConsoleObject.ValidateSignature(typed, format));

    void UploadAll<T>(string target) where T : class, ISpacetimeData
    {
        var records = SpacetimeCollection.GetAll<T>();
        // Without records the loop would check nothing and the test would still pass.
        Assert.NotEmpty(records);
        foreach (var record in records)
        {
            // Clears earlier answers, so that the "Stored" line found below belongs to this
            // record. Errors are kept for the check in Dispose.
            Logged.RemoveAll(line => line.Level == LogLevel.Info);
            Enter($"insert {target} {record.GetAddress()}");
            Assert.Contains(Logged, line => line.Text.StartsWith($"Stored {target} "));
        }
    }

    void Enter(string line, params string[] typedSecrets)
    {
        Array.ForEach(typedSecrets, secrets.Enqueue);
        prompt.Enter(line);
        // A password is stretched off the server's thread, so its answer comes when that is done.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // At least three rounds carry the command to the server and its answer back. Beyond that
        // it goes on while the console waits, for up to ten seconds of real time, which Skip does
        // not touch.
        for (var trips = 0; trips < 3 || (console.IsWaiting && waited.Elapsed < TimeSpan.FromSeconds(10)); trips++)
        {
            Server.Step();
            link.FrameTick();
            Thread.Yield();
        }

        // Turns a missing answer into a failure here, instead of a puzzling one at a later
        // assertion.
        Assert.False(console.IsWaiting);
    }
}
