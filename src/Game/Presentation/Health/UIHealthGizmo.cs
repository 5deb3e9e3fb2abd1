/*
 * Moves the life bar from its old share to its new one when the hub reports a change.
 * UpdateLifeBar works out both shares, then starts Lose or Recover, which run CatchUp on different
 * images: the trail for a loss, the main bar for a gain. One routine runs at a time, so a new
 * change stops the last and sets out from the life last reported, not from where the images had
 * got to.
 */
namespace Gloamreach.Game.Presentation.Health;

/// <summary>
/// The champion's life in the HUD: a loss leaves a trail that catches up, and a gain fills in over a green lead.
/// </summary>
public sealed class UIHealthGizmo : Behaviour
{
    public Image healthImage = null!, recoverColor = null!, healthSecondary = null!;
    public Label healthText = null!;
    public Node? RecoverFX, LifeRecoverFX;
    public float catchUpTime = 0.5f;

    int life, maxLife;
    Routine? change;

    public void UpdateLifeBar(int currentLife, int maxLife)
    {
        if (currentLife == life && maxLife == this.maxLife)
            return;

        // The highest maximum seen is kept, and at least 1, so neither share divides by zero.
        this.maxLife = Math.Max(Math.Max(this.maxLife, maxLife), 1);
        var (from, to) = ((float)life / this.maxLife, (float)currentLife / this.maxLife);
        life = currentLife;
        healthText.ShowShare(life, this.maxLife);

        change?.Stop();
        ShowRecovery(false);
        recoverColor.Fill = to;
        healthImage.Fill = healthSecondary.Fill = Node.ActiveInTree ? from : to;
        if (Node.ActiveInTree)
            change = StartRoutine(to > from ? Recover(from, to) : Lose(from, to));
    }

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnPlayerHealthChanged, UpdateLifeBar);

    IEnumerator<Wait> Recover(float from, float to)
    {
        ShowRecovery(true);
        yield return Wait.For(CatchUp(healthImage, from, to));
        yield return Wait.Seconds(0.5f);
        ShowRecovery(false);
    }

    IEnumerator<Wait> Lose(float from, float to)
    {
        // Without a yield of its own, Lose does this at the call: from 80 to 50 of 100 the bar
        // drops to 0.5 at once, while the trail slides down from 0.8.
        healthImage.Fill = to;
        return CatchUp(healthSecondary, from, to);
    }

    IEnumerator<Wait> CatchUp(Image fill, float from, float to)
    {
        for (var time = 0f; time < catchUpTime; time += Clock.Delta)
        {
            fill.Fill = Maths.Lerp(from, to, time / catchUpTime);
            yield return Wait.Frame;
        }

        fill.Fill = to;
    }

    void ShowRecovery(bool shown)
    {
        RecoverFX?.Active = shown;
        LifeRecoverFX?.Active = shown;
    }
}
