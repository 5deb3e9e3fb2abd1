/*
 * Checks that every record type that goes over the wire keeps its value when encoded and decoded,
 * and that decoding shares objects where it may. Types are found by reflection, filled by Any with
 * random values and passed to the generic helpers RoundTrip and ReadLike, which compare by the
 * records' own equality. The remaining tests pin which lists, values and texts are the same object
 * after a read, since equality alone would not show that.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Gloamreach.Database.Tests;

public class RecordTests
{
    /// <summary>
    /// Gathers the concrete types from the assembly itself, so a new record is tested without being
    /// listed here.
    /// </summary>
    static readonly Type[] Records =
        [.. typeof(Item).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(IBsatn)) && !type.IsAbstract)];

    [Fact]
    public void EveryRecordSurvivesARoundTripEmptyAndWithRandomValues()
    {
        // Guards against the search quietly missing row types; adding or removing a table means
        // changing this number.
        Assert.Equal(54, Schema.Tables.Select(table => table.RowType).Intersect(Records).Count());
        // The helper needs its type at compile time, so it is looked up once and closed over each
        // record type through reflection.
        var check = typeof(RecordTests).GetMethod(nameof(RoundTrip), BindingFlags.Static | BindingFlags.NonPublic)!;
        var random = new Random(1);

        // On a thread of its own: a repeated column keeps the first few texts that each thread reads, and random ones
        // would take up that room for the tests that run later on this thread.
        Exception? failure = null;
        // An exception that leaves a thread ends the process, so it is caught here and carried out
        // in the captured variable.
        var roundTrips = new Thread(() => failure = Record.Exception(() => Assert.All(Records, type =>
        {
            // The parameterless instance covers the empty case, with default numbers and whatever
            // the type sets for its lists and texts.
            check.MakeGenericMethod(type).Invoke(null, [Activator.CreateInstance(type)]);
            for (var i = 0; i < 20; i++)
                check.MakeGenericMethod(type).Invoke(null, [Any(type, random)]);
        })));
        roundTrips.Start();
        roundTrips.Join();
        // Rethrows after the join with the stack trace from the other thread intact.
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    [Fact]
    public async Task ACallsArgumentsGivenBackOnAnotherThreadAreWhatTheNextCallIsReadInto()
    {
        static Reducer.ValidateEnemies Read(int mob) => (Reducer.ValidateEnemies)Reducer.Decode(nameof(Reducer.ValidateEnemies),
            Bsatn.Encode(new Reducer.ValidateEnemies([new(mob, 0, 1, 3, 1), new(mob, 1, 1, 3, 1)])))!;

        // Each on a thread of its own: read where a server receives, given back where it runs the call, as its door does.
        static Task<T> OnItsOwn<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        var first = await OnItsOwn(() => Read(7));
        await OnItsOwn(() =>
        {
            // Gives the list of requests back for reuse. From here on the first call must not be
            // read, as its list is about to hold the second call's requests.
            first.Release();
            return 0;
        });
        var second = await OnItsOwn(() => Read(9));

        Assert.Same(first.Requests, second.Requests);
        // Two requests, both with 9, show that the list was refilled and not added to.
        Assert.Equal([9, 9], second.Requests.Select(request => request.Address));
    }

    [Fact]
    public void ARowWrittenIntoAgainIsSentWithWhatItHoldsNow()
    {
        var roll = new Enemy { LivingEnemyCount = 1, EnemyValues = [] };
        // The result is dropped on purpose: encoding once gives any bytes kept for this row the
        // chance to be wrongly sent again below.
        TableUpdate.Of(0, "enemy", [], [roll]);

        // As the server fills a row that went back to its pool.
        roll.LivingEnemyCount = 2;

        Assert.Equal(2, TableUpdate.Of(0, "enemy", [], [roll]).Changes[0].Inserts.Decode<Enemy>().Single().LivingEnemyCount);
    }

    [Fact]
    public void RecordsThatDifferOnlyInsideAListAreUnequal()
    {
        // Records compare lists by reference unless told otherwise. The round trips need equality
        // by content, and this test makes sure that it still sees a difference in a single number.
        var sheet = new Stat(1, default, [new(0, 1, 2, 3, 4)]);

        Assert.NotEqual(sheet, sheet with { Stats = [new(0, 1, 2, 9, 4)] });
        Assert.NotEqual(sheet, sheet with { Stats = [] });
        Assert.False(sheet == null);
    }

    [Fact]
    public void AReadAgainstAnEarlierRowKeepsWhatIsUnchangedAndOnlyThat()
    {
        var check = typeof(RecordTests).GetMethod(nameof(ReadLike), BindingFlags.Static | BindingFlags.NonPublic)!;
        var random = new Random(2);
        Assert.All(Schema.Tables.Select(table => table.RowType), type =>
        {
            // The two rows are unrelated, so nearly every column differs and nothing of the
            // earlier row may leak into the one read.
            for (var i = 0; i < 20; i++)
                check.MakeGenericMethod(type).Invoke(null, [Any(type, random), Any(type, random)]);
        });

        EnemyValue Living(int slot) => new(slot, slot + 1, 1, slot, 7, 2, 1, 0, false, false, false);
        var roll = new Enemy(3, default, 1, 3, 0, 4, [Living(0), Living(1), Living(2)], default);
        var slain = roll with { EnemyValues = [Living(0), new() { Slot = 1 }, Living(2)] };

        // Only slot 1 differs, so the list is a new one that shares the values of slots 0 and 2,
        // and the emptied slot becomes the shared vacant value.
        var read = ReadLike(slain, roll);
        Assert.NotSame(roll.EnemyValues, read.EnemyValues);
        Assert.Same(roll.EnemyValues[0], read.EnemyValues[0]);
        Assert.Same(roll.EnemyValues[2], read.EnemyValues[2]);
        Assert.Same(EnemyValue.Vacant(1), read.EnemyValues[1]);
        // Lists of another length are covered as well: a shorter one still shares what matches,
        // and a longer one reads its fourth value with nothing to compare it to.
        Assert.Same(roll.EnemyValues[1], ReadLike(roll with { EnemyValues = [Living(0), Living(1)] }, roll).EnemyValues[1]);
        Assert.Equal(4, ReadLike(roll with { EnemyValues = [.. roll.EnemyValues, Living(3)] }, roll).EnemyValues.Count);

        var attack = new Attack(1, 2, 3, "swing");
        Assert.Same(attack.AttackInfo, ReadLike(attack with { ServerId = 4 }, attack).AttackInfo);
        // The new text begins with the old one and goes on, so a comparison that stopped at the
        // old length would wrongly keep "swing".
        Assert.Equal("swing é", ReadLike(attack with { AttackInfo = "swing é" }, attack).AttackInfo);

        // A run of equal reports is read as one value, and its text as one text.
        var swings = Bsatn.Decode<Reducer.AttackCalled>(
            Bsatn.Encode(new Reducer.AttackCalled([new(1, "swing"), new(1, "swing")])));
        Assert.Same(swings.Attacks[0].Attack, swings.Attacks[1].Attack);
    }

    [Fact]
    public void AnAttacksNameIsReadOnceWhereverItComesInTheCallsThatTheServerReads()
    {
        // A champion's call carries hundreds of attacks of a few names; a new text for each was tens of kilobytes at once.
        static List<AttackMessage> Read(params string[] names)
        {
            var call = new Reducer.AttackCalled([.. names.Select(name => new AttackMessage(1, name))]);
            return ((Reducer.AttackCalled)Reducer.Decode(nameof(Reducer.AttackCalled), Bsatn.Encode(call))!).Attacks;
        }

        var first = Read("swing", "toDash", "swing");
        // The names come in another order than in the first call, so sharing cannot rest on
        // position; "toAbility" is new and has to be read.
        var later = Read("toDash", "swing", "toAbility");

        Assert.Same(first[0].Attack, first[2].Attack);
        Assert.Same(first[1].Attack, later[0].Attack);
        Assert.Same(first[0].Attack, later[1].Attack);
        Assert.Equal(["toDash", "swing", "toAbility"], later.Select(attack => attack.Attack));
    }

    // The row as read against another is the row itself, and read against itself is that very one.
    static T ReadLike<T>(T row, T like) where T : class, IRow<T>
    {
        var bytes = Bsatn.Encode(row);
        var reader = new BsatnReader(bytes);
        var read = T.Read(ref reader, like);
        // Keeping a part of the earlier row must still move the reader past its bytes; otherwise
        // later columns would be read from the wrong place.
        reader.ExpectEnd();
        Assert.True(row.Equals(read), $"{row} came back as {read} when read against {like}");

        // The first reader has reached its end, so reading again needs a new one at the start of
        // the same bytes.
        reader = new BsatnReader(bytes);
        Assert.Same(row, T.Read(ref reader, row));
        return read;
    }

    static void RoundTrip<T>(T record) where T : IBsatn<T>
    {
        var copy = Bsatn.Decode<T>(Bsatn.Encode(record));
        Assert.True(record.Equals(copy), $"{record} came back as {copy}");
        // Equal records have to hash alike, or a decoded row would not be found in a set that
        // holds its equal.
        Assert.Equal(record.GetHashCode(), copy.GetHashCode());
    }

    static object Any(Type type, Random random)
    {
        // Picks from 0 up to the number of members, which gives defined values for enums numbered
        // from 0 without gaps.
        if (type.IsEnum)
            return Enum.ToObject(type, random.Next(Enum.GetValues(type).Length));
        // Every generic type is built as a list of 0 to 3 elements, so a field of another generic
        // type would need a branch of its own.
        if (type.IsGenericType)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            for (var left = random.Next(4); left > 0; left--)
                list.Add(Any(type.GenericTypeArguments[0], random));
            return list;
        }

        var bits = random.NextInt64(long.MinValue, long.MaxValue);
        // A primitive type not named here falls through to the constructor search, so a new kind
        // of column needs its own case. The text mixes characters of two, three and four UTF-8
        // bytes, to catch lengths counted in characters.
        return type.Name switch
        {
            nameof(Boolean) => bits < 0,
            nameof(Int32) => (int)bits,
            nameof(UInt32) => (uint)bits,
            nameof(Int64) => bits,
            nameof(UInt64) => (ulong)bits,
            nameof(UInt128) => new UInt128((ulong)bits, (ulong)random.NextInt64()),
            nameof(Single) => BitConverter.Int32BitsToSingle((int)bits),
            nameof(String) => $"é☾🦇{bits}",
            _ => Construct(type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)!),
        };

        // Uses the constructor with the most parameters, so that each column it takes gets a
        // random value, nested records included.
        object Construct(ConstructorInfo full) =>
            full.Invoke([.. full.GetParameters().Select(field => Any(field.ParameterType, random))]);
    }
}
