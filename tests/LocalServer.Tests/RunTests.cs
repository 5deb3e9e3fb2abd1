/*
 * Plays campaign and infinite runs against a local server and checks what they pay, unlock, rank
 * and save, along with the predefined tables that a client receives. A run starts with EmbarkTo,
 * takes kills from Slay, or from Spawn and UpdateEnemyHotData, and ends with Disembark; the
 * results are read from the client's own rows. Tests move the clock, Now, by hand. A client that
 * made no call itself needs a Pump before its rows show what others did. Restart tests dispose the
 * old server before opening its folder again, since a save in use is refused.
 */
using static Gloamreach.Tables.SpacetimeRows;
namespace Gloamreach.LocalServer.Tests;

public sealed class RunTests : ServerTest
{
    const string Hive = "The Hive", Halls = "The Obsidian Halls", Fields = "Fields of Despair";
    const string Crawler = "01 Surv_Crawler 01", Elite = "Elite Crawler", Oryctes = "Surv_VoidBrute";

    [Fact]
    public void ANewAccountClearsTheFirstChapterAndKeepsItAllOverARestart()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        client.Do(new Reducer.EnterGame());
        // The second chapter has to be closed at first, or the same call after the restart at the
        // end would prove nothing about what was saved.
        client.AssertRefused(client.EmbarkTo(Halls));

        client.Do(client.EmbarkTo(Hive));
        Assert.Equal(1000, client.Db.EntityStat.Iter().Single(stat => stat.StatType == (int)StatType.Health).Value);
        Now = Now.AddMinutes(10);
        client.Slay(Hive, Crawler, 128, wave: 4);
        client.Slay(Hive, Elite, 2, wave: 6);
        client.Slay(Hive, Oryctes, 1, wave: 22);
        client.Disembark();

        Assert.Equal((10, 2), (client.Balance(Currency.Rubies), client.Balance(Currency.ChampionShards)));
        // The pattern leaves only the item's id open, since the server gives it out; the quest
        // name, address and amount are fixed.
        Assert.Matches(
            @"^QuestName:Slaying The Hive,ItemId:\d+,ItemAddress:-522256410,Amount:9$", client.Messages[1].PayloadJson);
        Assert.Equal(1, client.Balance(Currency.TierUnlockers));
        // This quest is claimed although the test sent no ClaimQuest, while the three below are
        // only completed and still wait for one.
        Assert.True(client.Quest("Slay The Hive")!.QuestClaimed);
        Assert.All(
            ["Unlock The Obsidian Halls", "Swift Clear", "Boss Hunter"], name => Assert.True(client.Quest(name)!.QuestCompleted));

        // The follow-up starts from the wave already reached, and brings the second champion.
        client.Do(new Reducer.ClaimQuest([new(client.Quest("Wave 5 in The Hive")!.ServerId)]));
        // Looked up only now, because the row of a follow-up quest comes with the claim before it.
        // The two claims raise the rubies from 10 to 180.
        client.Do(new Reducer.ClaimQuest([new(client.Quest("Wave 10 in The Hive")!.ServerId)]));
        Assert.Equal((180, 2), (client.Balance(Currency.Rubies), client.Db.Champion.Count));

        // Messages are not kept over a restart, so they are acknowledged first; any left over
        // would make the two snapshots differ.
        client.Do(new Reducer.MessageRecieved(
            [.. client.Db.ClientMessage.Iter().Select(message => new MessageReceipt(message.ServerId))]));
        Server.Dispose();
        Server = NewServer(Folder.FullName);
        var again = Join(client.Token);
        Assert.Equal(client.Snapshot(), again.Snapshot());
        again.Do(again.EmbarkTo(Halls));
    }

    /// <summary>
    /// Both sides are sorted before they are compared, so the tables may arrive in any order, but a
    /// missing, extra or altered row fails.
    /// </summary>
    [Fact]
    public void SkillsAndBossDropSheetsAreTablesOfTheirOwnFilledFromTheClientsDataFiles()
    {
        var client = Join();
        Assert.Equal(
            SkillModule.GetAllPredefinedSkills().Select(row => (row.address, row.skillName, row.coolDown, row.areaEffectRadius))
                .Order(),
            client.Db.SkillDataEntry.Iter().Select(row => (row.Address, row.SkillName, row.CoolDown, row.AreaEffectRadius))
                .Order());
        Assert.Equal(
            CampaignDropDataModule.GetAllPredefinedCampaignDropDatas().Select(row => row.address).Order(),
            client.Db.CampaignDropSheet.Iter().Select(row => row.Address).Order());
        // Counts the sheets that list no items at all, with index 0 and no loop.
        Assert.Equal(62, client.Db.CampaignDropSheet.Iter().Count(row => row is { ItemAddresses: [], Index: 0, IsLoop: false }));
    }

    [Fact]
    public void EveryChapterIsClearedByItsOwnBossOnly()
    {
        var client = Join();
        // The list is copied before the loop, because the calls made inside it change the client's
        // rows. Chapters go by index, since clearing one opens the next.
        foreach (var chapter in client.Db.CampaignEntry.Iter().Where(arena => arena is { GameMode: 1, IsTest: false })
            .OrderBy(arena => arena.Index).ToList())
        {
            var name = chapter.CampaignName.Trim();
            var targets = client.Db.QuestDefinition.Address.Find(client.Quest($"Slay {name}")!.QuestEntry)!.SpecificTargets;
            // Splits the bosses by whether this chapter's quest names them: bosses[true] holds its
            // own, bosses[false] those of other chapters. A lookup gives an empty group for a
            // missing key, so First would throw if either side had none.
            var bosses = client.Db.EnemyDataEntry.Iter().Where(enemy => enemy.IsBoss)
                .ToLookup(boss => targets.Contains(boss.EnemyName));
            client.Do(client.EmbarkTo(name));
            Now = Now.AddMinutes(10);
            // The wrong boss comes first, while the quest is still open, so that its kill has
            // something it could wrongly complete.
            client.Slay(name, bosses[false].First().TemplateName, 1);
            Assert.False(client.Quest($"Slay {name}")!.QuestCompleted);
            // The first chapter, index 0, is open from the start and is left out here. Later ones
            // were entered above before this claim, so entry does not depend on claiming.
            if (chapter.Index > 0)
                client.Do(new Reducer.ClaimQuest([new(client.Quest($"Unlock {name}")!.ServerId)]));

            // Comparing with true lets the quest be either missing or unfinished. It is checked
            // before each right boss falls, the last chapter's included, so only that last kill
            // can complete it. The leading space is part of the name.
            Assert.NotEqual(true, client.Quest(" Decay's End")?.QuestCompleted);
            client.Slay(name, bosses[true].First().TemplateName, 1);
        }

        Assert.True(client.Quest(" Decay's End")!.QuestCompleted);
        client.Do(client.EmbarkTo("Corridor of Terror"));
        client.AssertRefused(client.EmbarkTo("The Test Arena"));
    }

    [Fact]
    public void EachMinuteOfALaterChapterPaysShardsOnceWhetherTheRunIsWonOrLost()
    {
        const string Graveyard = "The Graveyard";
        var client = Join();
        // Opens the arena directly in the save, so the chapters before it need not be cleared.
        // Balances are read after this, so only the run's own pay is measured.
        client.Prepare(save => save.OpenArena(Graveyard));
        var before = (client.Balance(Currency.EquipmentShards), client.Balance(Currency.ChampionShards));
        client.Do(client.EmbarkTo(Graveyard));
        Now = Now.AddMinutes(11);
        // 659 seconds hold 10 whole minutes, and 10 times 2 is the 20 expected below; the 59 left
        // over pay nothing. The clock has moved 660 seconds, enough to cover the report. No boss
        // was killed, so this run is a lost one.
        client.Disembark(seconds: 10 * 60 + 59);
        client.Disembark(seconds: 10 * 60 + 59);

        // The seventh chapter pays two of each kind a minute, for whole minutes only, and a repeated report adds nothing.
        Assert.Equal(
            (before.Item1 + 20, before.Item2 + 20),
            (client.Balance(Currency.EquipmentShards), client.Balance(Currency.ChampionShards)));
    }

    /// <summary>
    /// The pay is drawn by chance, so the test accepts a range for the first report and demands an
    /// unchanged balance after the second.
    /// </summary>
    [Theory]
    [InlineData("The Twisting Burrows", false)]
    [InlineData("Decay's End", true)]
    public void OnlyTheLastChaptersMinutesPayTalentShardsAndARepeatedReportPaysNoMore(string chapter, bool pays)
    {
        var client = Join();
        client.Prepare(save => save.OpenArena(chapter));
        client.Do(client.EmbarkTo(chapter));
        Now = Now.AddHours(5);
        // One second short of five hours is 17,999 seconds, which is 299 whole minutes and 59
        // seconds over.
        client.Disembark(seconds: 5 * 60 * 60 - 1);
        var talents = client.Balance(Currency.TalentShards);
        client.Disembark(seconds: 5 * 60 * 60 - 1);

        // 299 minutes at six in a hundred each pay about eighteen.
        Assert.Equal(pays, talents is > 0 and < 299);
        // For a chapter that should not pay, this also rules out a payout of 299 or more, which
        // the range check above would let through.
        Assert.Equal(pays ? talents : 0, client.Balance(Currency.TalentShards));
    }

    [Fact]
    public void ASlotPaysOnceOnlyForItsOwnerEvenAfterTheRunAndIncomeDoublesOnce()
    {
        var client = Join();
        var doubling = new Reducer.HandleDoubleRewards([new(client.Identity)]);
        client.AssertRefused(doubling);
        client.Do(client.EmbarkTo(Hive));
        var kills = client.Spawn(Hive, Elite, 4);
        // Attacker 0 is not the player, so this kill empties its slot but earns nothing: four
        // elites die and three shards are paid.
        kills[0] = kills[0] with { AttackerId = 0 };
        client.Disembark();
        client.Disembark();

        // The reports arrive after the run was ended twice, and hold each kill two times; the next
        // call sends them once more. Only the first report of a slot may pay.
        client.Do(new Reducer.UpdateEnemyHotData([.. kills, .. kills]));
        client.Do(new Reducer.UpdateEnemyHotData(kills));
        Assert.Equal(3, client.Balance(Currency.ChampionShards));
        // A UniqueId of 0 marks an empty slot. All four are empty, the one killed by someone else
        // too, and the slots keep their places in the list.
        Assert.Equal([(0, 0), (1, 0), (2, 0), (3, 0)], client.Enemies.EnemyValues.Select(enemy => (enemy.Slot, enemy.UniqueId)));

        // A request naming another identity is refused and must not use up the doubling, which
        // still works on the next line and takes 3 shards to 6.
        client.AssertRefused(new Reducer.HandleDoubleRewards([new(default)]));
        client.Do(doubling);
        client.AssertRefused(doubling);
        Assert.Equal(6, client.Balance(Currency.ChampionShards));
    }

    [Fact]
    public void CardsAndBuffsBuildOnTheMenusStatsAndEndWithTheRun()
    {
        var client = Join();
        client.Prepare(save =>
        {
            save.Give(Currency.Rubies, 1000);
            save.Equip(save.GiveItem("Common Rune"));
        });
        client.Do(new Reducer.LevelUpChampion([new(client.FirstChampion, 5, 0)]));
        // Five levels cost 700 of the 1000 rubies. The attack of 55 is the menu's value, to which
        // the run must return at its end.
        Assert.Equal((300, 55), (client.Balance(Currency.Rubies), client.Stat(PlayerStatistic.BaseAttackRating)));

        var attackUp = client.Db.CardEntry.Iter().Single(card => card.Name == "Attack Up").Address;
        var dodge = new AddEffectorData(1181169409, client.FirstChampion, 1);
        client.Do(client.EmbarkTo(Hive));
        client.Do(new Reducer.InsertCard([.. Enumerable.Repeat(new InsertCardData(attackUp), 6)]));
        client.Do(new Reducer.AddEffector([dodge, dodge, dodge]));
        client.Do(new Reducer.RemoveEffector([new(dodge.Value, dodge.ChampionId)]));
        // Six copies of the card are sent but five are held, and one of the three dodge effectors
        // is taken away again before the stats are read.
        Assert.Equal((5, 192, 50),
            (client.Db.Card.Count, client.Stat(PlayerStatistic.BaseAttackRating), client.Stat(PlayerStatistic.BaseDodgeChance)));

        client.Disembark();
        // An effector sent after the run is accepted but has no effect: dodge stays 0 and attack
        // is back at 55.
        client.Do(new Reducer.AddEffector([dodge]));
        Assert.Equal((0, 55, 0),
            (client.Db.Card.Count, client.Stat(PlayerStatistic.BaseAttackRating), client.Stat(PlayerStatistic.BaseDodgeChance)));
    }

    [Fact]
    public void RowsThatEveryReportWritesAgainReachTheClientAndTheSaveAsWritten()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        client.Do(client.EmbarkTo(Hive));
        Now = Now.AddMinutes(10);
        var kills = client.Spawn(Hive, Crawler, 5);
        var spawn = new Reducer.ValidateEnemies([.. Enumerable.Range(1, 5).Select(id =>
            new ValidationRequest(client.Enemies.EnemyValues[0].Address, id, client.Arena(Hive).Address, 0, client.Arena(Hive).GameMode))]);

        // Back to back, so that calls run while the answers before them are still being saved and sent, and the rows that
        // those answers replaced are filled in again for later ones: the roll, the quests its kills advance, the currencies
        // they pay and the messages that tell of them, burnt as they come, the run and the champion's health.
        var champion = client.Entity.ServerId;
        for (var round = 0; round < 30; round++)
        {
            // Kills go before the spawn, so the five slots are empty when they are filled again
            // and the same reports fit the next round.
            client.Begin(new Reducer.UpdateEnemyHotData(kills));
            client.Begin(spawn);
            client.Begin(new Reducer.DamageCalled([new HurtMessage(0, champion, 2)]));
            client.Begin(new Reducer.HealCalled([new HealMessage(champion, champion, 1)]));
            client.Begin(new Reducer.MessageRecieved(
                [.. client.Db.ClientMessage.Iter().Select(message => new MessageReceipt(message.ServerId))]));
        }

        client.Begin(new Reducer.UpdateEnemyHotData(kills));
        // The limit on pumps makes a lost kill fail at the assertion below instead of waiting
        // forever. The goal is 31 reports of 5 kills, the 30 rounds and the one after them, so
        // 155.
        for (var pumps = 0; pumps < 1000 && client.Quest("Mass Slayer")!.QuestProgress < 155; pumps++)
            client.Pump();

        Assert.Equal(155, client.Quest("Mass Slayer")!.QuestProgress);
        // Each round takes 2 health and gives 1 back, so 30 rounds cost 30.
        Assert.Equal(1000 - 30, client.Db.EntityStat.Iter().Single(stat => stat.StatType == (int)StatType.Health).Value);
        // A second connection with the same token gets its rows afresh from the server, which
        // shows whether the first client's rows, updated piece by piece, have drifted.
        Assert.Equal(client.Snapshot(), Join(client.Token).Snapshot());

        // Messages are not kept over a restart.
        client.Do(new Reducer.MessageRecieved(
            [.. client.Db.ClientMessage.Iter().Select(message => new MessageReceipt(message.ServerId))]));
        Server.Dispose();
        Server = NewServer(Folder.FullName);
        Assert.Equal(client.Snapshot(), Join(client.Token).Snapshot());
    }

    [Fact]
    public void CombatReportsFeedQuests()
    {
        var client = Join();
        var me = client.Entity.ServerId;
        client.Do(client.EmbarkTo(Hive));
        client.Slay(Hive, Crawler, 60);
        client.Do(new Reducer.DamageCalled([new(0, me, 10)]));
        client.Slay(Hive, "Surv_Voidgirl", 20);
        client.Do(new Reducer.AttackCalled([new(me, "toDash"), new(me, "toAttack1"), new(me, "toAbility"), new(me, "toDash")]));
        Now = Now.AddSeconds(90);
        client.Disembark(seconds: 90);

        string[] quests = ["Clean Kill", "Mass Slayer", "Ranged Hunter", "Dash Rookie", "Skill Shooter", "Ultimate Survivor"];
        // Clean Kill stops at 60, because the hurt ended that streak and the 20 kills after it are
        // fewer. Mass Slayer adds both groups to 80, Ranged Hunter counts just the 20 Voidgirls,
        // and the two dashes give 2.
        Assert.Equal([60, 80, 20, 2, 1, 90], quests.Select(name => client.Quest(name)!.QuestProgress));
    }

    [Fact]
    public void TheLongestStreakWithoutHarmIsKeptAsEachStreakEndsAndOverARestart()
    {
        Server = NewServer(Folder.FullName);
        var client = Join();
        var me = client.Entity.ServerId;
        client.Do(client.EmbarkTo(Hive));
        client.Slay(Hive, Crawler, 60);
        // The record already counts a streak that is still running, before any hurt has ended it.
        Assert.Equal(60, Server.Player(client.Identity).BestStreak);

        // A hurt ends the streak, and a shorter one after it leaves the record as it was.
        client.Do(new Reducer.DamageCalled([new(0, me, 10)]));
        client.Slay(Hive, Crawler, 20);
        Assert.Equal(60, Server.Player(client.Identity).BestStreak);

        // So does the next run, after a longer one.
        client.Slay(Hive, Crawler, 50);
        // No hurt fell between the 20 and the 50 kills, so they make one streak of 70. Had the new
        // run not ended it, the next 5 would raise the record to 75.
        client.Do(client.EmbarkTo(Hive));
        client.Slay(Hive, Crawler, 5);
        Assert.Equal(70, Server.Player(client.Identity).BestStreak);

        Server.Dispose();
        Server = NewServer(Folder.FullName);
        Assert.Equal(70, Server.Player(client.Identity).BestStreak);
    }

    [Fact]
    public void InfiniteRunsAreRankedForAWeekAndPaidByMail()
    {
        var (first, second) = (Join(), Join());
        first.Do(new Reducer.SetAccountName("secret-id||Ada"));
        Play(second, kills: 99);
        Play(first, kills: 299);
        // A function, not a value, so that each use reads the board's current row from the second
        // client.
        var board = () => second.Db.Leaderboard.CampaignId.Filter(second.Arena(Fields).Address).Single().TopEntries;
        second.Pump();
        // Only the part of the account name after the bars is shown. The score packs two numbers:
        // 302 shifted by 8 bits is 77,312, and the level 9 in the low bits makes 77,321.
        Assert.Equal(new LeaderboardEntry("Ada", 302 << 8 | 9), board()[0]);
        Assert.Equal((2, 1), (board().Count, second.Db.Boardinfo.Count));
        Assert.True(first.Balance(Currency.EquipmentShards) > 0);

        Now = Now.AddDays(4);
        Play(second, kills: 900);
        Assert.Equal("Ada", board()[0].PlayerName);

        Now = Now.AddDays(1);
        // The board has emptied five days after the first runs, so the week ends at a set time and
        // not seven days after a score. Both clients pump: the first for its mail, the second for
        // the board.
        first.Pump();
        second.Pump();
        Assert.Empty(board());
        // An empty report after the reset must not bring the old result onto the new board.
        first.Disembark(seconds: 0, level: 0);
        second.Pump();
        Assert.Empty(board());
        var prize = first.Db.Mail.Iter().Single(mail => mail.Subject.StartsWith("Rank 1 "));
        var rubies = first.Balance(Currency.Rubies);
        first.Do(new Reducer.ProcessMail([new(prize.ServerId, 0)]));
        // Whole-number arithmetic from left to right: 600,000 / 100, so the prize adds 6,000
        // rubies.
        Assert.Equal(rubies + 300_000 * 2 / 100, first.Balance(Currency.Rubies));

        void Play(TestClient client, int kills)
        {
            client.Prepare(save => save.OpenArena(Fields));
            client.Do(client.EmbarkTo(Fields));
            Now = Now.AddMinutes(10);
            client.Slay(Fields, Crawler, kills);
            client.Slay(Fields, "Inf_VoidBrute", 1);
            client.Disembark(level: 9);
        }
    }

    /// <summary>A survival goal is a run time in seconds, whatever its size.</summary>
    [Fact]
    public void TimedSurvivalQuestsAddUpThePeriodsRunsOnceEach()
    {
        var client = Join();
        Survive(client, 5);
        // The same run is reported twice, and its 5 seconds count once.
        client.Disembark(seconds: 5);
        Assert.Equal((5, false, 5), Progress());

        Survive(client, 380);
        // The short quest stops at its goal of 7 although 385 seconds were played, while the other
        // goes on adding.
        Assert.Equal((7, true, 385), Progress());

        Now = Now.AddDays(1);
        Survive(client, 3);
        // A new day starts the short quest again at 3 and unfinished; the long one keeps its sum,
        // 385 + 3.
        Assert.Equal((3, false, 388), Progress());

        (int, bool, int) Progress() => (client.Quest("Quick Survivor")!.QuestProgress,
            client.Quest("Quick Survivor")!.QuestCompleted, client.Quest("Ultimate Survivor")!.QuestProgress);

        void Survive(TestClient client, int seconds)
        {
            client.Do(client.EmbarkTo(Hive));
            Now = Now.AddSeconds(seconds);
            client.Disembark(seconds);
        }
    }
}
