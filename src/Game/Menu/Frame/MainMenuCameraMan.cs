namespace Gloamreach.Game.Menu.Frame;

/// <summary>Moves the menu's camera by its animator's triggers, of which only the latest stays set.</summary>
public sealed class MainMenuCameraMan : Behaviour
{
    string lastTrigger = "";

    public void TriggerCamera(string? trigger)
    {
        if (string.IsNullOrEmpty(trigger))
            return;
        var animator = Node.Require<Animator>();
        if (lastTrigger != "")
            animator.ResetTrigger(lastTrigger);
        animator.SetTrigger(lastTrigger = trigger);
    }

    protected override void WhenCreated() => Listen(Hub.Menu.OnCameraTrigger, TriggerCamera);
}
