namespace Gloamreach.Game.Menu.Widgets;

/// <summary>A blocking panel that offers the way home once it has been up for too long.</summary>
public sealed class UIBlockerManager : Behaviour
{
    public Node modal = null!;
    public Button btnContinue = null!, toMain = null!;
    public float duration = 5;

    public void CloseUIBlocker()
    {
        toMain.Click();
        Node.Active = false;
    }

    protected override void WhenEnabled()
    {
        RunAfter(duration, () => modal.Active = true);
        btnContinue.Clicked += CloseUIBlocker;
    }

    protected override void WhenDisabled()
    {
        btnContinue.Clicked = null;
        modal.Active = false;
    }
}
