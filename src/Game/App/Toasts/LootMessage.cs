namespace Gloamreach.Game.App;

/// <summary>What the server says a quest paid: "QuestName:x,ItemId:1,ItemAddress:-5,Amount:5", in any order and case.</summary>
public readonly struct LootMessage
{
    public readonly ulong itemId;
    public readonly int itemAddress, amount;

    // The game reads only the item, so the quest's name becomes a text of its own only when it is asked for.
    readonly string? raw;
    readonly Range name;

    public string questName => raw is null ? "" : raw[name].Trim();

    public LootMessage(string? raw)
    {
        if (raw is null)
        {
            Log.Error("Failed to parse LootMessage from: \nThere is no text.");
            return;
        }

        // Read in place, as one comes at every few kills.
        foreach (var range in raw.AsSpan().Split(','))
        {
            var part = raw.AsSpan(range).Trim();
            var colon = part.IndexOf(':');
            if (colon < 0)
                continue;

            ReadOnlySpan<char> prefix = part[..colon], value = part[(colon + 1)..];
            if (prefix.Equals("questname", StringComparison.OrdinalIgnoreCase))
            {
                var start = range.Start.Value + raw.AsSpan(range).Length - raw.AsSpan(range).TrimStart().Length + colon + 1;
                (this.raw, name) = (raw, start..(start + value.Length));
            }
            else if (prefix.Equals("itemid", StringComparison.OrdinalIgnoreCase))
                _ = ulong.TryParse(value, out itemId);
            else if (prefix.Equals("itemaddress", StringComparison.OrdinalIgnoreCase))
                _ = int.TryParse(value, out itemAddress);
            else if (prefix.Equals("amount", StringComparison.OrdinalIgnoreCase))
                _ = int.TryParse(value, out amount);
        }
    }

    public override string ToString() => $"Quest: {questName}, ItemId: {itemId}, ItemAddress: {itemAddress}, Amount: {amount}";
}
