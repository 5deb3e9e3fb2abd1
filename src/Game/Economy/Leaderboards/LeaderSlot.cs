using Gloamreach.Engine.UI;
using Gloamreach.Game.Economy.Definitions;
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

/// <summary>One row of a board, with the prizes of its rank.</summary>
public sealed class LeaderSlot : Behaviour
{
    public Label _rank = null!, _name = null!, _value = null!, _level = null!;

    /// <summary>Each prize's picture and amount share a parent, which is hidden when there is no such prize.</summary>
    public List<Image> _rewards = [];
    public List<Label> _amountTexts = [];

    /// <summary>Stands behind the rank of the first few.</summary>
    public Image medal = null!;
    public Color[] medalColors = [];

    public int Rank { get; private set; }

    public void SetInfo(Standing standing, LeaderboardRewardsData? prizes)
    {
        Rank = standing.Rank;
        (_rank.Text, _name.Text, _value.Text, _level.Text) =
            (OrDash(Rank), standing.Name, $"{standing.Score}", OrDash(standing.Level));
        medal.Color = medalColors.ElementAtOrDefault(Rank - 1);

        var won = prizes?.GetReward(Rank) ?? [];
        for (var i = 0; i < _rewards.Count; i++)
        {
            _rewards[i].Node.Parent!.Active = i < won.Count;
            if (i < won.Count)
                (_rewards[i].Sprite, _amountTexts[i].Text) =
                    (MirrorUtils.ParseAddress(won[i].targetAddress)?.Sprite(), NumberAbbreviator.Abbreviate(won[i].variable));
        }
    }

    static string OrDash(int number) => number < 1 ? "-" : $"{number}";
}
