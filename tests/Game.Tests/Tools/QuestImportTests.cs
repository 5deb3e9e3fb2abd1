/*
 * Checks two authoring tools: the one that turns a pasted spreadsheet into quests, and the one
 * that turns pasted account ids into a list of pairs. The sheet test parses tab-separated text,
 * converts it once and then inspects the quests, their rewards and the CSV lines made from them.
 * The other tests call the target extraction and the pair generator directly. Names and addresses
 * are compared with the game's own content, which ToolTest registers before a test starts.
 */
using Gloamreach.Game.Tools.Authoring;

namespace Gloamreach.Game.Tests.Tools;

public sealed class QuestImportTests : ToolTest
{
    [Fact]
    public void ASheetBecomesLinkedQuestsWithTheirTargetsAndRewards()
    {
        var sheet = """
            Weekly Quests (timed)
            Step;Quest Name;Trigger;Goal;Requirement to Unlock;Time;Red Ruby;Other
            1;Cull, Then Rest;On-Slay-Enemy-In-Specific-Mission;Slay 1,000 in the heartwood glade today.;-;;25;2 Rare Loot Chest, 7 CurrencyChampion
            2;Devoted;onwavecountreachedspecificchampion;Reach wave 10!;Cull, Then Rest;Monthly;-;Gravik Champion, Gold
            3;;None;no name
            """.Replace(';', '\t');

        // The first row leaves its time empty and takes Weekly from the sheet's title, while the
        // second row's own Monthly wins. The third has no name and yields no quest, or it would
        // turn up among the follow-ups and fail their checks.
        var conversion = new QuestConversion(SheetToScriptableQuests.ParseExcelData(sheet));
        var (first, followUps) = (conversion.Quests[0], conversion.Quests[1..]);
        // "1,000" is read as one number, and the arena keeps the trailing blank of its stored
        // name.
        Assert.Equal((QuestType.Weekly, 1000, "The Heartwood Glade "),
            (first.questType, first.targetCount, first.specificTargets.Single()));
        // The ruby column comes first, then the entries of the last column in their written order.
        Assert.Equal([(-522256410, 25), (-1937564238, 2), (-1199031572, 7)],
            first.rewards.Select(reward => (reward.targetAddress, reward.quantity)));
        Assert.Equal(followUps, first.spawnableQuestsOnCompletion);
        // One row without a named champion becomes several quests, told apart by their target.
        Assert.Equal(6, followUps.DistinctBy(quest => quest.specificTargets.Single()).Count());
        // A reward is the first item or champion whose name holds its words: no champion is called "Gravik Champion".
        Assert.All(followUps, quest => Assert.Equal((QuestType.Monthly, 0), (quest.questType, quest.rewards.Count)));
        Assert.DoesNotContain(first.rewards[0], conversion.NewRewards);
        // A name that holds a comma has to be quoted, or it would split into two columns.
        Assert.Contains(",\"Cull, Then Rest\",Weekly,", conversion.DataLines()["QuestDefinition.csv"][0]);
    }

    /// <summary>A name is found as it stands, its blanks and all, and a nameless enemy is no one's target.</summary>
    [Theory]
    [InlineData(QuestTrigger.OnSlaySpecificEnemy, "Slay 30 crawlers", "Crawler")]
    [InlineData(QuestTrigger.OnSlaySpecificEnemy, "Slay 30 foes", null)]
    [InlineData(QuestTrigger.OnSpecificMapPlayedTimes, "Play the heartwood glade twice", "The Heartwood Glade ")]
    [InlineData(QuestTrigger.OnSpecificMapPlayedTimes, "Play the heartwood glade.", null)]
    public void AGoalNamesTheFirstEnemyOrArenaWhoseNameItHolds(QuestTrigger trigger, string goal, string? target) =>
        Assert.Equal(target is null ? [] : [target],
            SheetToScriptableQuests.ExtractSpecificTargets(new() { trigger = trigger, description = goal }));

    [Fact]
    public void PairsAreTheFirstTwoValidIdsOfEachLine()
    {
        var (a, b, tooShort) = (new string('a', 18), new string('B', 60), new string('c', 17));
        var generator = new PairStringGenerator { rawInput = $"{a} | EX | {tooShort}\t{b},{a}\r\n{a}\n\n{b},-,{a}" };
        // Traced: line one holds a, b and a, of which the first two count, as 17 characters are
        // too few for an id. The second line has one id and gives no pair, and "-" is passed over
        // in the last, leaving b and a.
        Assert.Equal($"[\n    \"{a},{b}\",\n    \"{b},{a}\"\n]", generator.Generate());
        Assert.False(PairStringGenerator.IsValidAccountId(null));
    }
}
