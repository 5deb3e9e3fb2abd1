namespace SpacetimeDB.Types;

// What a player owns and how it adds up. Field order is the wire order.

[Table("champion")]
public sealed partial record Champion(
    [Key] ulong ServerId, [Index] Identity Owner, [Index] int Address, int Level, int Quality, bool IsActive, int Context,
    Timestamp Updated);

[Table("stat")]
public sealed partial record Stat([Key] ulong ChampionId, [Index] Identity Owner, List<StatValue> Stats);

[Bsatn]
public sealed partial record StatValue(int Index, int BaseValue, int Growth, int CurrentValue, float Percentage);

[Table("effector")]
public sealed partial record Effector([Key] ulong ChampionId, [Index] Identity Identity, List<EffectorValue> Effectors);

[Bsatn]
public sealed partial record EffectorValue(int StatIndex, int EffectorAddress, ulong ApplicationSource, ulong InstanceHash);

[Table("talent")]
public sealed partial record Talent([Key] ulong ServerId, [Index] int Address, [Index] Identity Owner, [Index] int Page);

[Table("item")]
public sealed partial record Item(
    [Key] ulong ServerId, [Index] Identity Owner, [Index] int Address, int Quantity, int ItemContext);

// A run's income changes the same few currencies at each report, so an item that one replaced is read into again.
[ReadInto(typeof(RetiredRows<>))]
public sealed partial record Item
{
    static void IRow<Item>.Superseded(Item before, Item after) =>
        RetiredRows<Item>.Replaced(before, after);
}

[Table("card")]
public sealed partial record Card([Key] ulong ServerId, [Index] Identity Owner, [Index] int Address);
