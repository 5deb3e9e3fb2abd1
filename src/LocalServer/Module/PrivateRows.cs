using System.Collections.Immutable;

namespace Gloamreach.LocalServer.Module;

// Rows that no client sees. They are saved as JSON, so a member can be added without a new save format.

/// <summary>The calendar and the id counters. Days are counted in UTC from 1970.</summary>
sealed record WorldState(int FirstDay)
{
    // Settable, so that a new id, which a fight's loot messages take, can fill in a row that a kept write replaced: only
    // one that no table holds any more, through CopyInto.
    public int FirstDay { get; set; } = FirstDay;

    public int Day { get; set; }

    /// <summary>The clock's day, while that is well before <see cref="Day"/>.</summary>
    public int? ClockBehindOn { get; set; }

    public ulong LastId { get; set; }

    /// <summary>Entities and champions have a slow counter of their own, because the client keeps their ids in 32 bits.</summary>
    public int LastShortId { get; set; }

    /// <summary>This state, in a row that nothing holds any more.</summary>
    public WorldState CopyInto(WorldState into)
    {
        (into.FirstDay, into.Day, into.ClockBehindOn, into.LastId, into.LastShortId) =
            (FirstDay, Day, ClockBehindOn, LastId, LastShortId);
        return into;
    }
}

/// <summary>What the server remembers of a player beyond the rows that the client mirrors.</summary>
sealed record PlayerState
{
    // Settable, so that a fight's new records can fill in a row that a kept write replaced: only one that no table holds
    // any more, through CopyInto.
    public int RenewedDay { get; set; }

    public int PlayedDay { get; set; }

    public int TalentShardsPaid { get; set; }

    public long PassSeasonStart { get; set; }

    /// <summary>The best value ever reached for each kind of goal, which a quest issued later starts from.</summary>
    public ImmutableDictionary<string, int> Records { get; set; } = ImmutableDictionary<string, int>.Empty;

    /// <summary>This state, in a row that nothing holds any more.</summary>
    public PlayerState CopyInto(PlayerState into)
    {
        (into.RenewedDay, into.PlayedDay, into.TalentShardsPaid, into.PassSeasonStart, into.Records) =
            (RenewedDay, PlayedDay, TalentShardsPaid, PassSeasonStart, Records);
        return into;
    }
}

/// <summary>The player's latest run. It outlives its disembark, because reports keep arriving.</summary>
sealed record Run(int Campaign, ulong ChampionId)
{
    // Settable, so that the reports of a fight, which write the run again at every few kills, can fill in a row that a kept
    // write replaced: only a row that no table holds any more, through CopyInto.
    public int Campaign { get; set; } = Campaign;

    public ulong ChampionId { get; set; } = ChampionId;

    public DateTimeOffset Embarked { get; set; }

    /// <summary>Enemies, and of them bosses, given a slot in this run.</summary>
    public int Announced { get; set; }

    public int BossesAnnounced { get; set; }

    public bool Ended { get; set; }

    public DateTimeOffset EndedAt { get; set; }

    public bool Cleared { get; set; }

    public bool Hurt { get; set; }

    public bool Doubled { get; set; }

    public int Seconds { get; set; }

    /// <summary>What the survival quests have been credited, so that a late report adds only its difference.</summary>
    public int SecondsCredited { get; set; }

    public int Level { get; set; }

    public int Kills { get; set; }

    public int KillsSinceHurt { get; set; }

    /// <summary>The most experience that the kills credited so far can have brought.</summary>
    public long Experience { get; set; }

    public int Bosses { get; set; }

    public ImmutableList<Buff> Buffs { get; set; } = [];

    /// <summary>Currency paid so far, by item Address.</summary>
    public IncomeLines Income { get; set; }

    /// <summary>This run, in a row that nothing holds any more.</summary>
    public Run CopyInto(Run into)
    {
        into.Campaign = Campaign;
        into.ChampionId = ChampionId;
        into.Embarked = Embarked;
        into.Announced = Announced;
        into.BossesAnnounced = BossesAnnounced;
        into.Ended = Ended;
        into.EndedAt = EndedAt;
        into.Cleared = Cleared;
        into.Hurt = Hurt;
        into.Doubled = Doubled;
        into.Seconds = Seconds;
        into.SecondsCredited = SecondsCredited;
        into.Level = Level;
        into.Kills = Kills;
        into.KillsSinceHurt = KillsSinceHurt;
        into.Experience = Experience;
        into.Bosses = Bosses;
        into.Buffs = Buffs;
        into.Income = Income;
        return into;
    }
}

sealed record Buff(int Effector, ulong Source);

/// <summary>Who stands where on a leaderboard, best first. The public row shows names only.</summary>
sealed record Standings(int Campaign, ImmutableList<Standing> Places);

sealed record Standing(Identity Player, string Name, int Value);

/// <summary>The SHA-256 of a player's token, in hexadecimal.</summary>
sealed record Credential(string TokenHash);

sealed record Ban(ulong Id, string Reason, DateTimeOffset Until);

sealed record StaffAccount(ulong Id, string UserName, StaffTier Tier, byte[] Salt, int Rounds, byte[] PasswordHash);
