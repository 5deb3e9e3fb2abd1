/*
 * Makes random reducer calls from a seed. Next picks a reducer type and Make builds it by
 * reflection, recursing through lists and constructor parameters until Leaf supplies a plain
 * value. Ids and addresses are drawn partly from the source client's cached rows, so the sequence
 * depends on that cache as well as on the seed.
 */
using System.Collections;

namespace Gloamreach.LocalServer.Tests.Support;

/// <summary>
/// Calls of every reducer with arguments that are junk, but often enough real ids and Addresses to get past the first check.
/// </summary>
sealed class JunkCalls(int seed, TestClient source)
{
    static readonly Type[] Reducers = [.. typeof(Reducer).GetNestedTypes().Where(type => type.IsSubclassOf(typeof(Reducer)))];

    readonly Random dice = new(seed);

    public Reducer Next() => (Reducer)Make(Pick(Reducers));

    /// <summary>
    /// With no choices, Next(1) gives 0 and ElementAtOrDefault the type's default, so an empty
    /// table yields the id 0 rather than an exception.
    /// </summary>
    T Pick<T>(IEnumerable<T> choices) => choices.ElementAtOrDefault(dice.Next(Math.Max(choices.Count(), 1)))!;

    object Make(Type type)
    {
        if (type.IsGenericType)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            for (var count = dice.Next(4); count > 0; count--)
                list.Add(Make(type.GenericTypeArguments[0]));

            return list;
        }

        // Null marks a type that Leaf does not know, which is then built through its longest
        // constructor, each parameter made in turn.
        if (Leaf(type) is { } value)
            return value;

        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)!;
        return constructor.Invoke([.. constructor.GetParameters().Select(parameter => Make(parameter.ParameterType))]);
    }

    /// <summary>
    /// For ulong and int the inner Pick chooses a group and the outer one a value in it, so a table
    /// with hundreds of rows is drawn from no more often than a group of two.
    /// </summary>
    object? Leaf(Type type) =>
        type == typeof(ulong) ? Pick(Pick(Ids()))
        : type == typeof(int) ? Pick(Pick(Integers()))
        : type == typeof(float) ? Pick([0, -1, 5.5f, float.NaN, float.PositiveInfinity, float.MinValue])
        : type == typeof(bool) ? dice.Next(2) == 0
        : type == typeof(string)
            ? Pick(["", "toDash", "a||b", "\0", new string('x', 5000), "local : money <>", "give : item <,1,1>"])
        : type == typeof(Identity) ? Pick([source.Identity, default])
        : type.IsEnum ? Pick(Enum.GetValues(type).Cast<object>())
        : null;

    /// <summary>
    /// Queried anew for each id, so rows that earlier calls added can be drawn once the source
    /// client has heard of them.
    /// </summary>
    IEnumerable<ulong>[] Ids() =>
    [
        [0, 1, ulong.MaxValue, 1ul << 63, source.Entity.ServerId, source.Entity.InstanceId],
        source.Db.Item.Iter().Select(row => row.ServerId),
        source.Db.Champion.Iter().Select(row => row.ServerId),
        source.Db.Quest.Iter().Select(row => row.ServerId),
        source.Db.Talent.Iter().Select(row => row.ServerId).Concat(source.Db.EntityStat.Iter().Select(row => row.ServerId)),
        source.Db.Mail.Iter().Select(row => row.ServerId).Concat(source.Db.BattlePass.Iter().Select(row => row.ServerId)),
        source.Db.BattlePassClaim.Iter().Select(row => row.ServerId),
        source.Db.MarketListing.Iter().Select(row => row.ServerId),
        source.Db.AttemptMarketPurchase.Iter().Select(row => row.ServerId),
    ];

    IEnumerable<int>[] Integers() =>
    [
        [0, 1, 2, 3],
        [0, -1, 60, int.MinValue, int.MaxValue],
        source.Db.Instance.Iter().Select(row => row.InstanceAddresser),
        source.Db.CampaignEntry.Iter().Select(row => row.Address).Concat(source.Db.CardEntry.Iter().Select(row => row.Address)),
        source.Db.EnemyDataEntry.Iter().Select(row => row.Address)
            .Concat(source.Db.StatEffectorEntry.Iter().Select(row => row.Address)),
        source.Db.TalentDataEntry.Iter().Select(row => row.Address),
    ];
}
