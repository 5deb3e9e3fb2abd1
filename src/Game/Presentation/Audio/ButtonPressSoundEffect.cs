using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Presentation.Audio;

/// <summary>Makes the button on its node tick when clicked.</summary>
public sealed class ButtonPressSoundEffect : Behaviour
{
    // Not the button's own listeners, which its screen is free to replace.
    protected override void WhenEnabled() => Button.AnyClicked += Tick;

    protected override void WhenDisabled() => Button.AnyClicked -= Tick;

    void Tick(Button clicked)
    {
        if (clicked.Node == Node)
            Hub.Gameplay.Sound_OnButtonPress.Invoke();
    }
}
