namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Asks for a tick whenever the player clicks a button. One serves a whole scene.</summary>
public sealed class ButtonPressSoundEffect : Behaviour
{
    protected override void WhenEnabled() => Button.AnyClicked += Tick;

    protected override void WhenDisabled() => Button.AnyClicked -= Tick;

    void Tick(Button clicked) => Hub.Gameplay.Sound_OnButtonPress.Invoke();
}
