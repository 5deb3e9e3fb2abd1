namespace Gloamreach.Game.Menu.Navigation;

/// <summary>Makes its button go back to the tab that was shown before this one.</summary>
public sealed class BackButtonHandler : Behaviour
{
    public static void GoToLastTab() => TabManager.lastTabSelected[0]?.tabButton.Click();

    protected override void WhenCreated() => Node.Require<Button>().Clicked += GoToLastTab;
}

/// <summary>Gives its button a sound of its own.</summary>
public sealed class ButtonClick : Behaviour
{
    public SoundClip? clickSound;

    public void PlayClick() => Sounds.Play(clickSound);

    protected override void WhenEnabled() => Node.Require<Button>().Clicked += PlayClick;

    protected override void WhenDisabled() => Node.Require<Button>().Clicked -= PlayClick;
}

/// <summary>Makes its button do whatever another one does.</summary>
public sealed class ButtonClone : Behaviour
{
    public Button buttonToClone = null!;

    protected override void WhenCreated() => Node.Require<Button>().Clicked += buttonToClone.Click;
}

/// <summary>Makes its button close the nearest panel around it that has a closer.</summary>
public sealed class CloserButton : Behaviour
{
    protected override void WhenCreated() =>
        Node.Require<Button>().Clicked += () => Node.GetInParents<UI_Closer>()?.DisableUIElement();
}
