/*
 * Checks that private rows are written by RowCodec.JsonOptions as the same text that the
 * serializer gives without the ImmutableAsJson converter, and that the text can be read back. Rows
 * supplies full and empty collections, negative keys, the largest ulong and strings that need
 * escaping.
 */
using System.Collections.Immutable;
using System.Text.Json;
using Gloamreach.Database;
using Gloamreach.LocalServer.Module;
using Gloamreach.LocalServer.Storage;

namespace Gloamreach.LocalServer.Tests;

public class PrivateRowJsonTests
{
    public static TheoryData<object> Rows => new()
    {
        new Run(2, 7)
        {
            Kills = 40, Embarked = DateTimeOffset.UnixEpoch.AddDays(20_000),
            Buffs = [new Buff(3, 9), new Buff(-1, ulong.MaxValue)], Income = ImmutableDictionary<int, int>.Empty.Add(-4, 5).Add(12, 0),
        },
        new Run(1, 1),
        new PlayerState { Records = ImmutableDictionary<string, int>.Empty.Add("kills", 3).Add("say \"é\" <b>", -2) },
        new Standings(3, [new Standing(Identity.FromHexString(new string('a', 64)), "Ann \\ \"Bo\"", 12)]),
        new Standings(4, []),
    };

    /// <summary>Saves written before the collections were written by hand must read the same, and new ones as before.</summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void PrivateRowsAreWrittenAsTheSerializerItselfWritesThemAndReadBack(object row)
    {
        var plain = new JsonSerializerOptions(RowCodec.JsonOptions);
        // Taken out of a copy, since the options in RowCodec are shared; Single fails if the
        // converter is no longer there to compare with.
        plain.Converters.Remove(plain.Converters.Single(converter => converter is ImmutableAsJson));
        var type = row.GetType();

        var json = JsonSerializer.Serialize(row, type, RowCodec.JsonOptions);
        Assert.Equal(JsonSerializer.Serialize(row, type, plain), json);
        var read = JsonSerializer.Deserialize(json, type, RowCodec.JsonOptions);
        // Writing the row again shows anything lost in reading, without relying on the row's own
        // equality.
        Assert.Equal(json, JsonSerializer.Serialize(read, type, plain));
    }
}
