using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Menu.Items;

/// <summary>One line that shows a change to a stat, such as "+12% ATTACK".</summary>
public sealed class TalentStatBox : Behaviour
{
    /// <summary>The stat names that every stat line shares.</summary>
    public static StatNameParser Parser => field ??= new();

    public Label value = null!, statName = null!;

    public TalentStatBox SetStatBox(StatEffector effector)
    {
        value.Text = $"{(effector.value > 0 ? '+' : '-')}{Math.Abs(effector.value)}{(effector.isPercent ? "%" : "")}";
        statName.Text = Parser.GetName(effector.statType);
        return this;
    }

    public void WithDelay(float delay) => Node.Get<UI_Enable_Tween>()?.delay = delay;
}
