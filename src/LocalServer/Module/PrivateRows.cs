using System.Collections.Immutable;

namespace Gloamreach.LocalServer.Module;

// Rows that no client sees. They are saved as JSON, so a member can be added without a new save format.

/// <summary>The calendar and the id counters. Days are counted in UTC from 1970.</summary>
sealed record WorldState(int FirstDay)
{
    public int Day { get; init; }

    /// <summary>The clock's day, while that is well before <see cref="Day"/>.</summary>
    public int? ClockBehindOn { get; init; }

    public ulong LastId { get; init; }

    /// <summary>Entities and champions have a slow counter of their own, because the client keeps their ids in 32 bits.</summary>
    public int LastShortId { get; init; }
}

/// <summary>What the server remembers of a player beyond the rows that the client mirrors.</summary>
sealed record PlayerState
{
    public int RenewedDay { get; init; }

    public int PlayedDay { get; init; }

    public int TalentShardsPaid { get; init; }

    public long PassSeasonStart { get; init; }

    /// <summary>The best value ever reached for each kind of goal, which a quest issued later starts from.</summary>
    public ImmutableDictionary<string, int> Records { get; init; } = ImmutableDictionary<string, int>.Empty;
}

/// <summary>The player's latest run. It outlives its disembark, because reports keep arriving.</summary>
sealed record Run(int Campaign, ulong ChampionId)
{
    public DateTimeOffset Embarked { get; init; }

    /// <summary>Enemies, and of them bosses, given a slot in this run.</summary>
    public int Announced { get; init; }

    public int BossesAnnounced { get; init; }

    public bool Ended { get; init; }

    public DateTimeOffset EndedAt { get; init; }

    public bool Cleared { get; init; }

    public bool Hurt { get; init; }

    public bool Doubled { get; init; }

    public int Seconds { get; init; }

    /// <summary>What the survival quests have been credited, so that a late report adds only its difference.</summary>
    public int SecondsCredited { get; init; }

    public int Level { get; init; }

    public int Kills { get; init; }

    public int KillsSinceHurt { get; init; }

    public int Bosses { get; init; }

    public ImmutableList<Buff> Buffs { get; init; } = [];

    /// <summary>Currency paid so far, by item Address.</summary>
    public ImmutableDictionary<int, int> Income { get; init; } = ImmutableDictionary<int, int>.Empty;
}

sealed record Buff(int Effector, ulong Source);

/// <summary>Who stands where on a leaderboard, best first. The public row shows names only.</summary>
sealed record Standings(int Campaign, ImmutableList<Standing> Places);

sealed record Standing(Identity Player, string Name, int Value);

/// <summary>The SHA-256 of a player's token, in hexadecimal.</summary>
sealed record Credential(string TokenHash);

sealed record Ban(ulong Id, string Reason, DateTimeOffset Until);

sealed record StaffAccount(ulong Id, string UserName, StaffTier Tier, byte[] Salt, int Rounds, byte[] PasswordHash);
