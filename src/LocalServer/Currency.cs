namespace Gloamreach.LocalServer;

/// <summary>The currencies, valued as the Addresses of their items.</summary>
public enum Currency
{
    Rubies = -522256410,
    TalentShards = 789622650,
    EquipmentShards = -1300206503,
    ChampionShards = -1199031572,
    DayVouchers = 1191175008,
    TierUnlockers = -1391442609,
}
