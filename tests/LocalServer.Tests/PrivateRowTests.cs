/*
 * Guards two ways in which private rows could lose data unnoticed: the JSON written by hand for
 * their collections, and the copying of a row into a spare one. The JSON tests compare the text
 * from RowCodec.JsonOptions with that of the same options without ImmutableAsJson, then read it
 * back. Income, held in IncomeLines, is compared with an ImmutableDictionary filled by the same
 * steps. Each test takes its cases from the data member above it and shares no state with the
 * others.
 */
using System.Collections.Immutable;
using System.Text.Json;
using Gloamreach.Database;
using Gloamreach.LocalServer.Module;
using Gloamreach.LocalServer.Storage;

namespace Gloamreach.LocalServer.Tests;

public class PrivateRowTests
{
    public static TheoryData<object> Rows => new()
    {
        new Run(2, 7)
        {
            Kills = 40, Embarked = DateTimeOffset.UnixEpoch.AddDays(20_000),
            Buffs = [new Buff(3, 9), new Buff(-1, ulong.MaxValue)], Income = IncomeLines.Empty.SetItem(12, 0).SetItem(-4, 5),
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
        plain.Converters.Remove(plain.Converters.Single(converter => converter is ImmutableAsJson));
        var type = row.GetType();

        var json = JsonSerializer.Serialize(row, type, RowCodec.JsonOptions);
        Assert.Equal(JsonSerializer.Serialize(row, type, plain), json);
        var read = JsonSerializer.Deserialize(json, type, RowCodec.JsonOptions);
        Assert.Equal(json, JsonSerializer.Serialize(read, type, plain));
    }

    /// <summary>
    /// No lines, one for each currency, repeated addresses with both ends of the int range, and 6
    /// down to -6 with three of them set again.
    /// </summary>
    public static TheoryData<int[]> Payouts => new()
    {
        { [] },
        { Enum.GetValues<Currency>().Select(currency => (int)currency).ToArray() },
        { [5, -3, 5, 0, int.MinValue, int.MaxValue, -3] },
        { Enumerable.Range(-6, 13).Reverse().Concat([0, 6, -6]).ToArray() },
    };

    /// <summary>
    /// A run's income is saved as the dictionary it once was, amounts by Address in the dictionary's order, and reads back,
    /// past the lines it holds in place too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Payouts))]
    public void IncomeIsSavedAsTheDictionaryItReplacedAndReadsBack(int[] addresses)
    {
        var (lines, dictionary) = (IncomeLines.Empty, ImmutableDictionary<int, int>.Empty);
        // Amounts are -20, -13, -6, 1 and so on, so a repeated address gets a new amount: in the
        // third case 5 is set to -20 and then to -6, and the later one must win in both
        // collections.
        foreach (var (address, amount) in addresses.Select((address, i) => (address, i * 7 - 20)))
            (lines, dictionary) = (lines.SetItem(address, amount), dictionary.SetItem(address, amount));

        var plain = new JsonSerializerOptions(RowCodec.JsonOptions);
        plain.Converters.Remove(plain.Converters.Single(converter => converter is ImmutableAsJson));
        var json = JsonSerializer.Serialize(lines, RowCodec.JsonOptions);
        Assert.Equal(JsonSerializer.Serialize(dictionary, plain), json);
        Assert.Equal(lines, JsonSerializer.Deserialize<IncomeLines>(json, RowCodec.JsonOptions));
        // Looks up each amount directly, so that a wrong line is found even if it is written and
        // read back consistently.
        Assert.All(dictionary, line => Assert.Equal(line.Value, lines.GetValueOrDefault(line.Key)));
    }

    /// <summary>
    /// Each case is a row with all its members set, a spare with defaults, and the copying itself,
    /// which casts because the test sees only objects.
    /// </summary>
    public static TheoryData<object, object, Func<object, object, object>> Copies => new()
    {
        {
            new Run(3, 8)
            {
                Embarked = DateTimeOffset.UnixEpoch.AddDays(1), Announced = 1, BossesAnnounced = 2, Ended = true,
                EndedAt = DateTimeOffset.UnixEpoch.AddDays(2), Cleared = true, Hurt = true, Doubled = true, Seconds = 3,
                SecondsCredited = 4, Level = 5, Kills = 6, KillsSinceHurt = 7, Experience = 8, Bosses = 9, Buffs = [new Buff(1, 2)],
                Income = IncomeLines.Empty.SetItem(1, 2),
            },
            new Run(0, 0), (row, spare) => ((Run)row).CopyInto((Run)spare)
        },
        {
            new PlayerState
            {
                RenewedDay = 1, PlayedDay = 2, TalentShardsPaid = 3, PassSeasonStart = 4,
                Records = ImmutableDictionary<string, int>.Empty.Add("kills", 5),
            },
            new PlayerState(), (row, spare) => ((PlayerState)row).CopyInto((PlayerState)spare)
        },
    };

    /// <summary>The rows that a fight writes again are filled in from the row they replace: a member left out would be lost.</summary>
    [Theory]
    [MemberData(nameof(Copies))]
    public void ARowCopiedIntoASpareIsThatRowInEveryMember(object row, object spare, Func<object, object, object> copy)
    {
        // Every member of the row differs from the spare's, so that one not copied shows.
        var members = row.GetType().GetProperties().Where(member => member.CanWrite).ToList();
        // A writable property added to a row without a value in Copies fails here, before a
        // forgotten copy of it could pass unseen.
        Assert.All(members, member => Assert.NotEqual(member.GetValue(spare), member.GetValue(row)));

        // The spare itself must come back filled in, not a new row.
        Assert.Same(spare, copy(row, spare));
        Assert.Equal(row, spare);
    }
}
