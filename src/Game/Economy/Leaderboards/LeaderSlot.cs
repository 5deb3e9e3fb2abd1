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

    /// <summary>Shows a rank, and the prizes that the screen's chosen board gives it.</summary>
    public void SetInfo(int rank, string name, int value, LeaderboardController ctrl)
    {
        Rank = rank;
        (_rank.Text, _name.Text, _value.Text) = (OrDash(Rank), name, $"{value}");
        medal.Color = medalColors.ElementAtOrDefault(Rank - 1);

        var won = ctrl.SelectedCategory?.Rewards?.GetReward(Rank) ?? [];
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

    public void SetLevelInfo(int level) => _level.Text = OrDash(level);

    public override void ClearData()
    {
        _level.Text = "";
        base.ClearData();
    }
}
