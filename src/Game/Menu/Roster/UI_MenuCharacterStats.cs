namespace Gloamreach.Game.Menu.Roster;

/// <summary>One stat of the champion, and by how much it would change.</summary>
public sealed class UI_MenuCharacterStats : Behaviour
{
    public Label title = null!, value = null!, increase = null!;
    public Color gain = Color.Green, loss = Color.Red;

    public void SetTitle(string text) => title.Text = text;

    /// <summary>A negative value leaves the one shown.</summary>
    public void SetValues(int value, int increase)
    {
        if (value >= 0)
            this.value.Text = $"{value}";
        this.increase.Shown = increase != 0;
        (this.increase.Text, this.increase.Color) = ($"{increase:+0;-0}", increase > 0 ? gain : loss);
    }
}

/// <summary>Twenty levels, shown empty (0), half full (1) or full (2).</summary>
public sealed class LevelDiamond : Behaviour
{
    public Image full = null!, half = null!;

    public void SetDiamond(int state) => (full.Shown, half.Shown) = (state == 2, state == 1);

    public void SetColor(Color color) => full.Color = half.Color = color;
}
