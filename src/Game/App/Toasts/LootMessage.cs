namespace Gloamreach.Game.App;

/// <summary>What the server says a quest paid: "QuestName:x,ItemId:1,ItemAddress:-5,Amount:5", in any order and case.</summary>
public readonly struct LootMessage
{
    public readonly string questName = "";
    public readonly ulong itemId;
    public readonly int itemAddress, amount;

    public LootMessage(string? raw)
    {
        if (raw is null)
        {
            Log.Error("Failed to parse LootMessage from: \nThere is no text.");
            return;
        }

        foreach (var part in raw.Split(',', StringSplitOptions.TrimEntries))
        {
            if (part.Split(':', 2) is not [var prefix, var value])
                continue;
            switch (prefix.ToLowerInvariant())
            {
                case "questname": questName = value.Trim(); break;
                case "itemid": _ = ulong.TryParse(value, out itemId); break;
                case "itemaddress": _ = int.TryParse(value, out itemAddress); break;
                case "amount": _ = int.TryParse(value, out amount); break;
            }
        }
    }

    public override string ToString() => $"Quest: {questName}, ItemId: {itemId}, ItemAddress: {itemAddress}, Amount: {amount}";
}
