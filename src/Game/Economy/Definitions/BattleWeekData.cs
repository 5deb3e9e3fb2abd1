/*
 * Gives the seven day fields of a week numbers from 1 to 7, for lookup and for naming the days
 * after the pass.
 */
namespace Gloamreach.Game.Economy.Definitions;

/// <summary>Seven days of a battle pass.</summary>
public sealed class BattleWeekData : SpacetimePOCO
{
    static readonly string[] Labels = ["Day One", "Day Two", "Day Three", "Day Four", "Day Five", "Premium One", "Premium Two"];

    public string weekName = "";
    [SpacetimeSerialize] public BattlePassItemData? dayOne, dayTwo, dayThree, dayFour, dayFive, daySix, daySeven;

    public string WeekName => weekName;

    public override string GetName() => weekName;

    /// <summary>
    /// Builds a new dictionary on each call, so replacing an entry in it does not alter the week.
    /// </summary>
    public Dictionary<int, BattlePassItemData?> GetWeekData() =>
        new() { [1] = dayOne, [2] = dayTwo, [3] = dayThree, [4] = dayFour, [5] = dayFive, [6] = daySix, [7] = daySeven };

    public BattlePassItemData? GetDay(int id) =>
        GetWeekData().TryGetValue(id, out var day) ? day : throw new KeyNotFoundException($"Day not found within range {id}.");

    /// <summary>Names the week and its days after their pass.</summary>
    public void Validate(BattlePassData pass, string week)
    {
        weekName = $"{week} | {pass.battlePassName}";
        // Day numbers start at 1 but Labels at 0. For pass "Frost" and week "Week One", dayOne
        // gets the label "[Day One | Week One | Frost]".
        foreach (var (number, day) in GetWeekData())
            day?.Validate(null, $"[{Labels[number - 1]} | {weekName}]");
    }
}
