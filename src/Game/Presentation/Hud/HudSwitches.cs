namespace Gloamreach.Game.Presentation.Hud;

/// <summary>Hides its node while an ad shows, and then puts it back as it was.</summary>
public sealed class GlobalUIDisabler : Behaviour
{
    bool? lastState;

    public void DisableMe(bool state)
    {
        if (!state)
            (lastState, Node.Active) = (lastState ?? Node.Active, false);
        else if (lastState is { } before)
            (lastState, Node.Active) = (null, before);
    }

    protected override void WhenCreated() => Listen(Hub.Gameplay.GloballySetUIActive, DisableMe);
}

/// <summary>Lets a group of controls answer only while the champion can be commanded.</summary>
public sealed class IngameInteractability : Behaviour
{
    public Widget cGroup = null!;
    public bool startsInteractable;

    public void SetInteractive(bool state) => cGroup.Interactable = state;

    protected override void WhenCreated()
    {
        cGroup.Interactable = startsInteractable;
        Listen(Hub.Gameplay.OnInteractableUI, SetInteractive);
    }
}

/// <summary>The number of the level that an offer is for.</summary>
public sealed class LevelUpPanelControler : Behaviour
{
    public Label levelNumber = null!;

    public void SetLevelNumber(int level, bool bonus) => levelNumber.Text = $"{level}";

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnUIPlayerLevelUp, SetLevelNumber);
}
