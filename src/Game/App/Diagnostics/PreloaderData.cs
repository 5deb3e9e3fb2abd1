using Gloamreach.Engine.UI;

namespace Gloamreach.Game.App;

/// <summary>A panel of test settings that outlives its scene.</summary>
public sealed class PreloaderData : PersistentSingleton<PreloaderData>
{
    public int monsterCount = 1;
    public bool isBoss, multiarrows, repeater, fire, electric, attackSp, moveSp;
    public Label count = null!;
    public Slider monCount = null!;
    public Toggle boss = null!, multi = null!, repeat = null!, _fire = null!, _elec = null!, attack = null!, move = null!;

    protected override void WhenStarted()
    {
        monCount.Changed += value => count.Text = (monsterCount = Maths.FloorToInt(value)).ToString();
        boss.Changed += on => isBoss = on;
        multi.Changed += on => multiarrows = on;
        repeat.Changed += on => repeater = on;
        _fire.Changed += on => fire = on;
        _elec.Changed += on => electric = on;
        attack.Changed += on => attackSp = on;
        move.Changed += on => moveSp = on;
    }
}
