using Gloamreach.Protocol;

namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>A player's place on a board. Rank 0 is unranked.</summary>
public sealed record Standing(int Rank, string Name, int Score, int Level)
{
    public static Standing Of(int rank, string name, int packed)
    {
        var (score, level) = LeaderBoardUtil.LeaderKillUnpack(packed);
        return new(rank, name, score, level);
    }
}
