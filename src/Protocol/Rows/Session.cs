namespace SpacetimeDB.Types;

// The player, their settings and what the server tells them. Field order is the wire order.

[Table("account")]
public sealed partial record Account([Key] Identity Identity, [Unique] ulong AccountId, string AccountName);

[Table("ping")]
public sealed partial record PingTable([Key] Identity Owner, int Update);

[Table("bootstrapper_config")]
public sealed partial record BootstrapperConfigData(
    [Key] Identity Identity, [Unique] ulong ServerId, GameMode DefaultGameMode, int SurvivorArenasAmount,
    int CharacterSelectionIndex, int SurvivorArenaSelectionIndex, int InfiniteArenaSelectionIndex, int InfiniteArenasAmount,
    int ItemEquipSlotAmount, int DifficultyOverride, int CurrentTalentPage, int MaxCharacterLevel, int SurvivorArenaUnlocked,
    int InfiniteArenasUnlocked, int CurrentDeckSelected, int TalentResets, int MinVolume, int MaxVolume);

[Table("global_params")]
public sealed partial record GlobalParametersData(
    [Key] string Name, [Unique] ulong ServerId, float GlobalMoveSpeedUnits, float GlobalProjectileSpeed,
    float GlobalProjectileMultiAngle, float GlobalKnockbackPower, int GlobalXPtoLevelUp, float GlobalEnemySpawnDistance,
    float ServerVersion, bool ServerClosed);

[Table("client_message")]
public sealed partial record ClientMessage(
    [Key] ulong ServerId, [Index] Identity Recipient, int MessageType, [Repeats] string PayloadJson, Timestamp Timestamp);

// A run's loot sends a message at every few kills, and the server prunes the oldest as it does, so a message that went is
// read into again, and its text is one of the few that loot says.
[ReadInto(typeof(RetiredRows<>))]
public sealed partial record ClientMessage
{
    /// <summary>How many of a player's newest the server keeps, and so how many the client makes room for ahead.</summary>
    public const int MostKept = 64;

    static void IRow<ClientMessage>.Superseded(ClientMessage before, ClientMessage after) =>
        RetiredRows<ClientMessage>.Replaced(before, after);

    static void IRow<ClientMessage>.Deleted(ClientMessage row) => RetiredRows<ClientMessage>.Retire(row);
}

[Table("staff_login_attempt")]
public sealed partial record StaffLoginAttempt(
    [Key] ulong ServerId, [Index] string UserName, int AttemptCount, Timestamp LastLoginTime);
