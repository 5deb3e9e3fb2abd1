using SpacetimeDB.Types;

namespace Gloamreach.Game.Player;

/// <summary>A change to one stat. Equal changes share one Address, wherever they are used.</summary>
public sealed class StatEffector : SpacetimePOCO
{
    [SpacetimeSerialize] public PlayerStatistic statType;
    [SpacetimeSerialize] public int value;
    [SpacetimeSerialize] public bool isPercent;

    /// <summary>Whatever applied it: a buff, a card set or a piece of gear.</summary>
    public object? statSource;

    /// <summary>Only shown, never sent to the server.</summary>
    public bool ignore;

    public static int EffectorAddressGenerator(int value, bool isPercent, PlayerStatistic statType) =>
        SpacetimeSerializer.StableHash(NameOf(value, isPercent, statType));

    /// <summary>The effector that the server has under that Address; an empty one, of Address 0, when it has none.</summary>
    public static StatEffector Create(int address, object? source)
    {
        if (SpacetimeQuery.Find<StatEffectorEntry>(address) is { } entry)
        {
            return new StatEffector
            {
                Address = address, statType = (PlayerStatistic)entry.StatType, value = entry.Value, isPercent = entry.IsPercent,
                statSource = source,
            };
        }

        SpacetimeDebug.LogWarning($"Failed to find effector BP for {address} on server");
        return new StatEffector();
    }

    public override string GetName() => NameOf(value, isPercent, statType);

    static string NameOf(int value, bool isPercent, PlayerStatistic stat) =>
        $"StatEffector|Value={value}|IsPercent={isPercent}|Stat={stat}";
}
