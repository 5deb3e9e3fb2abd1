/*
 * Plays a stranger against a running server, with wrong staff passwords, invented tokens,
 * impossible run reports, floods, unread replies and misleading names, and checks what the
 * stranger gains and, in several tests, that others are still served. Stranger gives a full
 * client, as a new account or with a token it is handed, while RawLink works with single frames,
 * headers and tickets. Time is the test's own: Now moves only when a test moves it, so the waits
 * and run lengths that the server measures are exact. Reopen and Restart show what outlives the
 * running server.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Hosting;
using Gloamreach.LocalServer.Module;

namespace Gloamreach.LocalServer.Tests;

/// <summary>Attacks that a stranger who can reach the server could make, each through the WebSocket door.</summary>
public sealed class OutsiderTests : DoorTest
{
    const string Hive = "The Hive", Fields = "Fields of Despair", Crawler = "01 Surv_Crawler 01", Password = "correct horse";

    static readonly string[] Blueprints =
        ["quest_definition", "item_data_entry", "enemy_data_entry", "stat_effector_entry", "talent_data_entry", "card_entry"];

    /// <summary>
    /// Tries the call and reads the count from the client's own StaffLoginAttempt row, ignoring
    /// whether the call was accepted. In these tests 0 means that the login or the new account
    /// succeeded, and -1 that the client has no such row; more than one row would throw.
    /// </summary>
    static int Attempts(TestClient client, Reducer attempt)
    {
        client.Try(attempt);
        return client.Db.StaffLoginAttempt.Iter().SingleOrDefault()?.AttemptCount ?? -1;
    }

    [Fact]
    public void AStrangersWrongPasswordsNeitherLockTheNameNorHoldUpOthersNorTellWhichNamesExist()
    {
        var owner = Stranger();
        Assert.Equal(0, Attempts(owner, new Reducer.CreateStaffAccount("Owner", Password, StaffTier.DevOps, BypassCode)));

        var stranger = Stranger();
        // Now stands still, so all five come at the same moment: three are heard and two are
        // turned away for the wait. Try gives true for a wrong password that was heard, so it
        // tells these apart although no guess is right.
        var guesses = Enumerable.Range(0, 5).Select(_ => stranger.Try(new Reducer.LoginStaff("Owner", "guess"))).ToList();
        Assert.Equal([true, true, true, false, false], guesses);
        // A new connection from the same address gets in at once, so five guesses on one
        // connection close neither the name nor the address.
        Assert.Equal(0, Attempts(Stranger(), new Reducer.LoginStaff("Owner", Password)));

        // The guesses turned away are told once the minute is over, in one line.
        Now = Now.AddMinutes(1);
        Stranger().Do(new Reducer.Ping());
        Assert.Equal("2 staff guesses from 127.0.0.1 came before the wait was over, in the minute from 2030-01-02 12:00 UTC.",
            Assert.Single(Doubts, doubt => doubt.Contains("staff guess")));

        // A known name and an unknown one are answered alike.
        var (known, unknown) = (Stranger(), Stranger());
        Assert.Equal(Attempts(known, new Reducer.LoginStaff("Owner", "guess")),
            Attempts(unknown, new Reducer.LoginStaff("Nobody", "guess")));
        // The counts alone would miss a difference in wording, so the messages are compared as
        // well, in their order.
        Assert.Equal(known.Messages.Select(message => message.PayloadJson), unknown.Messages.Select(message => message.PayloadJson));

        // While a password is stretched, others are answered. An account keeps the rounds it was made with, so this one's are
        // made many times the usual, which a ping on a loaded machine cannot outlast unless it waits for the stretch.
        Server.Change(world => world.Tables.Staff.Put(
            world.Tables.Staff.Single() with { Rounds = 10 * Module.Tuning.StaffPasswordRounds }));
        var (slow, quick) = (Stranger(), Stranger());
        // Begin sends the login without waiting for its answer, so that the ping can be made while
        // the password is being stretched.
        slow.Begin(new Reducer.LoginStaff("Owner", "guess"));
        quick.Do(new Reducer.Ping());
        // Takes in what has arrived for this client, so that the next check shows an answer not
        // yet sent and not merely one not yet read.
        slow.Pump();
        Assert.False(slow.IsAnswered);
        // This ping is answered after the login ahead of it on the same connection, so the wrong
        // guess has been counted by then.
        Assert.Equal(1, Attempts(slow, new Reducer.Ping()));
    }

    /// <summary>The proxy is this computer; the client's address is what the header's last entry says.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AStrangersGuessesThroughATrustedProxyLeaveStaffTheirOwnTurn(bool trusted)
    {
        await Reopen(trusted ? [IPNetwork.Parse("127.0.0.0/8")] : []);
        MakeAQuickOwner();
        for (var guess = 0; guess < 100; guess++)
        {
            // The stranger names the staff member's address itself, ahead of the one the proxy adds.
            await Guess("guess", $"198.51.100.1, 203.0.113.{guess % 4}");
        }

        using var staff = (await RawLink.Open(SocketUrl, forwardedFor: "198.51.100.1")).Link;
        var login = await staff.Call(new Reducer.LoginStaff("Owner", Password));
        Assert.Equal(trusted ? "" : "Too many wrong guesses: wait a little before the next.", login.Error);
        // The staff function commits only for a connection that is logged in, so this checks the
        // rights as well as the answer to the login.
        Assert.Equal(trusted, (await staff.Call(new Reducer.StaffFunction("ping : default <>"))).Status == UpdateStatus.Committed);
    }

    [Fact]
    public async Task ARightPasswordClearsTheWaitOfWhereItCameFrom()
    {
        MakeAQuickOwner();
        for (var guess = 0; guess < Module.Tuning.FreeGuessesPerAddress; guess++)
            await Guess("guess");

        // The loop has used up the free guesses of this address, so the next one is heard only
        // after the wait, which is passed here exactly.
        Now += Module.Tuning.FirstGuessWait;
        Assert.Equal(UpdateStatus.Committed, (await Guess(Password)).Status);
        // Had the right password not cleared the count, this second guess would be turned away.
        await Guess("guess");
        // Committed means that the guess was heard, not that it was right: a wrong password
        // commits too, and one turned away for the wait fails.
        Assert.Equal(UpdateStatus.Committed, (await Guess("guess")).Status);
    }

    /// <summary>A staff account whose password is stretched once, so that a hundred guesses are quick.</summary>
    void MakeAQuickOwner()
    {
        Assert.Equal(0, Attempts(Stranger(), new Reducer.CreateStaffAccount("Owner", Password, StaffTier.DevOps, BypassCode)));
        // The hash has to be made again along with Rounds, from the same salt, or the right
        // password would no longer match. Single requires that this be the only staff account. The
        // pattern always matches and serves only to name the row, so the null is never used.
        Server.Change(world => world.Tables.Staff.Put(world.Tables.Staff.Single() is var owner
            ? owner with { Rounds = 1, PasswordHash = Rfc2898DeriveBytes.Pbkdf2(Password, owner.Salt, 1, HashAlgorithmName.SHA512, 32) }
            : null!));
    }

    /// <summary>A login from a connection of its own.</summary>
    async Task<TransactionUpdate> Guess(string password, string? forwardedFor = null)
    {
        // The connection closes once the answer is in, so the next guess starts on a new one and
        // only a count kept by address can hold it back.
        using var link = (await RawLink.Open(SocketUrl, forwardedFor: forwardedFor)).Link;
        return await link.Call(new Reducer.LoginStaff("Owner", password));
    }

    [Fact]
    public async Task OnlyTheServersOwnTokensOpenAnAccountAndTheyDoSoWhetherItWasKeptOrNot()
    {
        var idle = Stranger();
        idle.Link.Disconnect();
        var kept = Stranger();
        kept.Do(new Reducer.SetAccountName("id||Ada"));
        // The server forgets the idle account some time after its connection closes, so wait until
        // only the kept one is left.
        Assert.True(SpinWait.SpinUntil(() => Server.Players.Count == 1, 30_000));

        // A save from before tokens were signed holds only the hash of each.
        var (earlier, earlierIdentity) = NewToken();
        Server.Change(world => world.Tables.Credentials.Of(earlierIdentity).Put(new Credential(
            Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(earlier))))));

        // Four inventions: a made-up secret for an account that was not kept, for one that was,
        // and for one known only by its token's hash, and a whole token for an identity the server
        // has never seen.
        foreach (var invented in (string[])[$"{idle.Identity}.{Tokens.NewSecret()}", $"{kept.Identity}.{Tokens.NewSecret()}",
                     $"{earlierIdentity}.{Tokens.NewSecret()}", NewToken().Token])
        {
            // Both ways in are tried, since a ticket given out for an invented token would open
            // the account just as well.
            Assert.Equal(401, Assert.IsType<ConnectionRefusedException>(Stranger(invented).Ending).Status);
            Assert.Equal(HttpStatusCode.Unauthorized, (await Ticket(invented)).StatusCode);
        }

        Assert.Single(Server.Players);
        // Nothing was saved for the idle account, so after this its token can be recognised only
        // by a key that outlived the server. The earlier token has no signature and has to match
        // its stored hash.
        await Reopen();
        foreach (var (token, identity) in (IEnumerable<(string, Identity)>)
                 [(idle.Token, idle.Identity), (kept.Token, kept.Identity), (earlier, earlierIdentity)])
        {
            var ticket = (await (await Ticket(token)).Content.ReadFromJsonAsync<Dictionary<string, string>>())!["token"];
            var (link, greeting) = await RawLink.Open(SocketUrl, ticket);
            link.Dispose();
            Assert.Equal(identity, greeting.Identity);
        }

        // The key lets its reader sign tokens, so only the owner may read or write it. Windows has
        // no Unix file modes, and asking for one there throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode($"{Folder}/token-key"));

        static (string Token, Identity Identity) NewToken()
        {
            var identity = Identity.FromHexString(Tokens.NewSecret());
            return ($"{identity}.{Tokens.NewSecret()}", identity);
        }
    }

    [Fact]
    public void TheBypassMakesTheFirstStaffAccountOnlyAndWrongCodesLockNobodyOut()
    {
        var stranger = Stranger();
        for (var i = 0; i < 5; i++)
            stranger.Try(new Reducer.CreateStaffAccount("Mallory", Password, StaffTier.DevOps, $"guess {i}"));

        // The right code works straight after five wrong ones from the same address, without Now
        // being moved.
        Assert.Equal(0, Attempts(Stranger(), new Reducer.CreateStaffAccount("Owner", Password, StaffTier.DevOps, BypassCode)));
        var late = Stranger();
        // The code is the right one again, but a staff account exists by now, so it no longer
        // makes another.
        Assert.NotEqual(0, Attempts(late, new Reducer.CreateStaffAccount("Second", Password, StaffTier.DevOps, BypassCode)));
        late.AssertRefused(new Reducer.StaffFunction("ping : default <>"));
    }

    [Fact]
    public void ARunIsHeldToWhatItsArenaCanHaveSentSinceEmbark()
    {
        var client = Stranger();
        client.Do(client.EmbarkTo(Hive));
        // Now has not moved since embarking, so no time has passed in which wave 22 could have
        // been reached; the kill must not complete the quest.
        client.Slay(Hive, "Surv_VoidBrute", 1, wave: 22);
        client.Disembark(seconds: 1);
        Assert.False(client.Quest("Slay The Hive")!.QuestCompleted);

        Server.Player(client.Identity).OpenArena(Fields);
        client.Do(client.EmbarkTo(Fields));
        // Eight seconds pass on the server's clock, while the client claims ten times 4000 kills
        // at wave 9000 and then a run of 3600 seconds.
        Now = Now.AddSeconds(8);
        for (var i = 0; i < 10; i++)
            client.Slay(Fields, Crawler, 4000, wave: 9000);

        client.Slay(Fields, "Inf_VoidBrute", 1);
        client.Disembark(seconds: 3600);
        var place = client.Db.Leaderboard.CampaignId.Filter(client.Arena(Fields).Address).Single().TopEntries.Single();
        // The low eight bits hold the level, so the shift leaves the score. It must be at least 1,
        // since the believable part of the run still counts, and at most what LocalScoreCalculator
        // gives for 2000 and 9, far below the claims.
        Assert.InRange(place.Value >> 8, 1, LeaderBoardUtil.LocalScoreCalculator(2000, 9));
        Assert.Equal(0, client.Balance(Currency.EquipmentShards));
        // The quest may have no row at all if nothing of the run counted towards it, which is as
        // good as too little progress.
        Assert.True(client.Quest("Wave 5 in The Hive") is null or { QuestProgress: < 5 });
        Assert.Contains(Doubts, doubt => doubt.Contains("enemies"));
    }

    [Fact]
    public void AnEndlessRunsLevelOnTheBoardIsNoMoreThanItsKillsCanBuy()
    {
        var client = Stranger();
        Server.Player(client.Identity).OpenArena(Fields);
        client.Do(client.EmbarkTo(Fields));
        // Long enough for all 100 kills to be believed, so that only the claimed level is in
        // doubt.
        Now = Now.AddSeconds(10);
        client.Slay(Fields, "Inf_Crawler", 100);
        client.Disembark(seconds: 10, level: 255);

        var place = client.Db.Leaderboard.CampaignId.Filter(client.Arena(Fields).Address).Single().TopEntries.Single();
        var (kills, perLevel) = (Server.Player(client.Identity).RunKills, client.Db.GlobalParams.Iter().Single().GlobalXPtoLevelUp);
        var worth = kills * (long)client.Db.EnemyDataEntry.Iter().First(enemy => enemy.TemplateName == "Inf_Crawler").ExperienceReward;
        // What the kills bring a champion with no bonus, and ten times that.
        Assert.Equal(100, kills);
        // The mask drops the score that shares this number. If one kill brings r experience, the
        // level has to lie between what 100r and 1000r buy, whatever the client claimed.
        Assert.InRange(place.Value & LeaderBoardUtil.LEVEL_MASK,
            RunLevels.LevelOf(worth, perLevel, 255), RunLevels.LevelOf(10 * worth, perLevel, 255));
        Assert.Contains(Doubts, doubt => doubt.Contains("level 255"));
    }

    [Fact]
    public async Task IdleConnectionsCostNoDiskAndAnAccountThatActsIsKept()
    {
        var before = SaveSize();
        for (var round = 0; round < 4; round++)
        {
            var links = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => RawLink.Open(SocketUrl)));
            foreach (var (link, _) in links)
                link.Dispose();
        }

        // Connections are closed here but forgotten by the server later, and the size is only
        // worth measuring after that.
        Assert.True(SpinWait.SpinUntil(() => Server.Players.Count == 0, 30_000));
        // The limit is 65,536 bytes for 200 connections, about 327 for each, so a saved account
        // for every one of them would soon show.
        Assert.InRange(SaveSize() - before, 0, 64 << 10);

        var idle = Stranger();
        idle.Link.Disconnect();
        var (active, again) = (Stranger(), Stranger(idle.Token));
        active.Do(new Reducer.SetAccountName("id||Ada"));
        Assert.Equal(idle.Identity, again.Identity);
        Server.Restart();
        Assert.Equal("id||Ada", Stranger(active.Token).Db.Account.Iter().Single().AccountName);

        // The pattern takes in files beside the database whose names begin alike, since a write
        // may land there before it reaches the database itself.
        long SaveSize() => Folder.EnumerateFiles("server.db*").Sum(file => file.Length);
    }

    [Fact]
    public async Task ASubscriberThatDoesNotReadIsCutOff()
    {
        var (link, _) = await RawLink.Open(SocketUrl);
        // One small request asks for all rows of six tables, so unread replies pile up far faster
        // than the requests that cause them.
        var subscribe = new SubscribeMulti([.. Blueprints.Select(table => $"SELECT * FROM {table}")], 1, 1);
        var cut = await Task.Run(async () =>
        {
            for (var sending = Stopwatch.StartNew(); sending.Elapsed < TimeSpan.FromSeconds(60);)
            {
                try
                {
                    // Nothing is ever received on this link. Once the server closes it, sending
                    // throws, which is the sign of the cut; a minute without that fails the test.
                    await link.Send(subscribe);
                }
                catch (WebSocketException)
                {
                    return true;
                }
            }

            return false;
        });
        Assert.True(cut);
        Stranger().Do(new Reducer.Ping());
    }

    [Fact]
    public async Task AFloodingClientWaitsItsTurn()
    {
        var (flood, greeting) = await RawLink.Open(SocketUrl);
        // Success is not to be answered, so this client does not also become one that leaves its
        // replies unread.
        var ping = new CallReducer(nameof(Reducer.Ping), ReadOnlyMemory<byte>.Empty, 0, CallReducerFlags.NoSuccessNotify).Encode();
        for (var i = 0; i < 3000; i++)
            await flood.Socket.SendAsync(ping, WebSocketMessageType.Binary, true, default);

        Stranger().Do(new Reducer.Ping());
        // When the newcomer's ping has been answered, at most 1000 of the 3000 may have been
        // handled: the flood did not go first as a whole.
        Assert.InRange(Server.Player(greeting.Identity).Rows<PingTable>().Single().Update, 0, 1000);
    }

    [Fact]
    public async Task ArgumentsThatDoNotDecodeFailTheirCallAndNotTheConnection()
    {
        var (link, _) = await RawLink.Open(SocketUrl);
        await link.Send(new CallReducer(nameof(Reducer.EquipItem), new byte[] { 255, 255, 255, 255 }, 7));
        var answer = Assert.IsType<TransactionUpdate>(await ReplyTo(7));
        Assert.Equal((UpdateStatus.Failed, "The arguments of that call could not be read."), (answer.Status, answer.Error));

        await link.Send(new CallReducer(nameof(Reducer.Ping), ReadOnlyMemory<byte>.Empty, 8));
        Assert.Equal(UpdateStatus.Committed, Assert.IsType<TransactionUpdate>(await ReplyTo(8)).Status);

        // Frames that do not answer the request are thrown away, so replies have to be awaited in
        // the order in which the calls were sent.
        async Task<ServerFrame> ReplyTo(uint request)
        {
            while (true)
            {
                if (await link.Receive() is TransactionUpdate reply && reply.RequestId == request)
                    return reply;
            }
        }
    }

    /// <summary>
    /// Letters of one script pass, whichever it is. Refused are a reversed direction (202E), an
    /// invisible space (200B), an isolate left open (2066), a filler that looks blank (3164), a
    /// full-width A (FF21), a Cyrillic A among Latin letters (0410) and three accents piled on one
    /// letter (0301).
    /// </summary>
    [Theory]
    [InlineData("id||Ada", true)]
    [InlineData("id||Ștefan Ionescu", true)]
    [InlineData("id||Μαρία", true)]
    [InlineData("id||Дмитрий", true)]
    [InlineData("id||Ad\u202Ea", false)]
    [InlineData("id||A\u200Bda", false)]
    [InlineData("id||Ada\u2066", false)]
    [InlineData("id||\u3164", false)]
    [InlineData("id||\uFF21da", false)]
    [InlineData("id||\u0410da", false)]
    [InlineData("id||A\u0301\u0301\u0301da", false)]
    public void NamesShowWhatTheyHold(string name, bool allowed)
    {
        var client = Stranger();
        Assert.Equal(allowed, client.Try(new Reducer.SetAccountName(name)));
    }

    [Fact]
    public async Task AConnectionMadeWithATicketGetsALastingToken()
    {
        var client = Stranger();
        using var http = new HttpClient { BaseAddress = new(Door.Url) };
        http.DefaultRequestHeaders.Authorization = new("Bearer", client.Token);
        var issued = await http.PostAsync("/v1/identity/websocket-token", null);
        var ticket = (await issued.Content.ReadFromJsonAsync<Dictionary<string, string>>())!["token"];
        var (link, greeting) = await RawLink.Open(SocketUrl, ticket);
        link.Dispose();
        // A client saves the token from its greeting, so it must not be handed back the ticket it
        // came with.
        Assert.NotEqual(ticket, greeting.Token);

        Now = Now.AddMinutes(5);
        Assert.Equal(client.Identity, Stranger(greeting.Token).Identity);
    }
}
