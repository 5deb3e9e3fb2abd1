/*
 * Builds the settings row that a new account starts with, and changes one value at a time in a
 * player's row or in the parameters shared by the world. Both Configure methods work alike: they
 * check the value's range, read the key as an enum and assign a copy of the row that differs in
 * one field. A refusal is thrown before the assignment, so the old row then stays as it was.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>A player's boot settings and the parameters that all players share.</summary>
static class Configuration
{
    /// <summary>
    /// Inclusive, and applied to every key that a player may set, before the key is looked at.
    /// </summary>
    const int MaxSelectionIndex = 9999;

    public static GlobalParametersData DefaultGlobals => new(
        "Global Param", 1, Tuning.MoveSpeedUnits, Tuning.ProjectileSpeed, Tuning.ProjectileFanDegrees, Tuning.KnockbackPower,
        Tuning.XpToLevelUp, Tuning.EnemySpawnDistance, Tuning.ServerVersion, false);

    extension(Player player)
    {
        // The arena amounts are counted when the row is made, not when it is read. The level cap
        // is the last entry of Prices.LevelCap, so that table must not be empty.
        public BootstrapperConfigData DefaultConfig() => new()
        {
            Identity = player.Identity,
            ServerId = player.World.NewId(),
            DefaultGameMode = GameMode.Survivor,
            SurvivorArenasAmount = player.World.Arenas(GameMode.Survivor).Count(),
            InfiniteArenasAmount = player.World.Arenas(GameMode.Infinite).Count(),
            SurvivorArenaUnlocked = 1,
            ItemEquipSlotAmount = Prices.GearSlots,
            MaxCharacterLevel = Prices.LevelCap[^1],
            MinVolume = -80,
        };

        /// <summary>Players choose their selections; the limits in the same row are the server's.</summary>
        public void Configure(BootConfigData setting)
        {
            var (config, value) = (player.Config, setting.Value);
            Refusal.Unless(value is >= 0 and <= MaxSelectionIndex, "That setting is out of range.");
            // A game mode above Any fails its guard and falls through to the last arm, so it is
            // refused with the same message as a key that players may not set.
            player.Config = (BootProperty)setting.Key switch
            {
                BootProperty.DefaultGameMode when value <= (int)GameMode.Any => config with { DefaultGameMode = (GameMode)value },
                BootProperty.CharacterSelectionIndex => config with { CharacterSelectionIndex = value },
                BootProperty.SurvivorArenaSelectionIndex => config with { SurvivorArenaSelectionIndex = value },
                BootProperty.InfiniteArenaSelectionIndex => config with { InfiniteArenaSelectionIndex = value },
                BootProperty.DifficultyOverride => config with { DifficultyOverride = value },
                _ => throw new Refusal("That setting is not yours to change."),
            };
        }
    }

    extension(World world)
    {
        public void Configure(GlobalParamsData setting)
        {
            var (globals, value) = (world.Globals, setting.Value);
            // Zero is refused, and so is NaN, since it fails both comparisons.
            Refusal.Unless(value is > 0 and < 1e6f, "That parameter is out of range.");
            // Experience to level up is the one whole number here. It is rounded up, so 10.2
            // becomes 11 and 0.3 becomes 1, never 0.
            world.Globals = (GlobalParams)setting.Key switch
            {
                GlobalParams.MoveSpeedUnits => globals with { GlobalMoveSpeedUnits = value },
                GlobalParams.ProjectileSpeed => globals with { GlobalProjectileSpeed = value },
                GlobalParams.ProjectileMultiAngle => globals with { GlobalProjectileMultiAngle = value },
                GlobalParams.KnockbackPower => globals with { GlobalKnockbackPower = value },
                GlobalParams.XPtoLevelUp => globals with { GlobalXPtoLevelUp = (int)MathF.Ceiling(value) },
                GlobalParams.EnemySpawnDistance => globals with { GlobalEnemySpawnDistance = value },
                GlobalParams.ServerVersion => globals with { ServerVersion = value },
                _ => throw new Refusal("There is no such parameter."),
            };
        }
    }
}
