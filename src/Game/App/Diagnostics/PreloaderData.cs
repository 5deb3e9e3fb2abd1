/*
 * Holds the test settings as plain public fields that other code can read, kept in step with a
 * panel of controls. WhenStarted joins one Update method to each control, and each method copies
 * the new value into its field. Being a persistent singleton, it keeps the values when the scene
 * changes.
 */
namespace Gloamreach.Game.App;

/// <summary>A panel of test settings that outlives its scene.</summary>
public sealed class PreloaderData : PersistentSingleton<PreloaderData>
{
    public int monsterCount = 1;
    public bool isBoss, multiarrows, repeater, fire, electric, attackSp, moveSp;
    public Label count = null!;
    public Slider monCount = null!;
    public Toggle boss = null!, multi = null!, repeat = null!, _fire = null!, _elec = null!, attack = null!, move = null!;

    public void UpdateCount(float value)
    {
        // Rounds down, so a slider at 3.9 gives 3, and the label shows the whole number that is
        // stored.
        monsterCount = Maths.FloorToInt(value);
        count.Text = monsterCount.ToString();
    }

    public void UpdateBoss(bool value) => isBoss = value;

    public void UpdateMulti(bool value) => multiarrows = value;

    public void UpdateRepeat(bool value) => repeater = value;

    public void UpdateFire(bool value) => fire = value;

    public void UpdateElec(bool value) => electric = value;

    public void UpdateAttack(bool value) => attackSp = value;

    public void UpdateMove(bool value) => moveSp = value;

    /// <summary>
    /// Joining reads nothing from the controls: each field keeps its initial value, such as a
    /// monsterCount of 1, until its control first reports a change.
    /// </summary>
    protected override void WhenStarted()
    {
        monCount.Changed += UpdateCount;
        boss.Changed += UpdateBoss;
        multi.Changed += UpdateMulti;
        repeat.Changed += UpdateRepeat;
        _fire.Changed += UpdateFire;
        _elec.Changed += UpdateElec;
        attack.Changed += UpdateAttack;
        move.Changed += UpdateMove;
    }
}
