namespace Gloamreach.Game.App;

/// <summary>Makes the player wait, each time it opens, before the delete button appears.</summary>
public sealed class DeleteAccountModal : Behaviour
{
    public Image timerImage = null!;
    public Widget deleteButton = null!;
    public float duration = 5;

    float timer;

    public void QuitButton() => Shell.Quit();

    protected override void WhenEnabled() => (timer, timerImage.Fill, deleteButton.Shown) = (0, 0, false);

    protected override void EachFrame()
    {
        timer += Clock.Delta;
        (timerImage.Fill, deleteButton.Shown) = (timer / duration, timer >= duration);
    }
}
