using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>One row of a board, with the prizes of its rank.</summary>
public class LeaderSlot : Behaviour
{
    public const string EMPTY = "No set leaders.";

    public Label _rank = null!, _name = null!, _value = null!;

    /// <summary>Each prize's picture and amount share a parent, which is hidden when there is no such prize.</summary>
    public List<Image> _rewards = [];
    public List<Label> _amountTexts = [];

    /// <summary>Stands behind the rank of the first few.</summary>
    public Image medal = null!;
    public Color[] medalColors = [];

    public int Rank { get; private set; }

    public virtual void SetInfo(Standing standing, LeaderboardRewardsData? prizes)
    {
        Rank = standing.Rank;
        (_rank.Text, _name.Text, _value.Text) = (OrDash(Rank), standing.Name, $"{standing.Score}");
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

    public virtual void ClearData() => _rank.Text = _name.Text = _value.Text = "";

    public void ShowEmpty()
    {
        ClearData();
        _rank.Text = EMPTY;
    }

    protected static string OrDash(int number) => number < 1 ? "-" : $"{number}";
}

/// <summary>A row of a kill board, which also shows the level that the run reached.</summary>
public sealed class KillCountLeaderSlot : LeaderSlot
{
    public Label _level = null!;

    public override void SetInfo(Standing standing, LeaderboardRewardsData? prizes)
    {
        base.SetInfo(standing, prizes);
        SetLevelInfo(standing.Level);
    }

    public void SetLevelInfo(int level) => _level.Text = OrDash(level);

    public override void ClearData()
    {
        _level.Text = "";
        base.ClearData();
    }
}
