using Gloamreach.Game.App;

namespace Gloamreach.Playtest;

public sealed partial class Playthrough
{
    /// <summary>What leads on from each end screen, declining the revive and the doubling.</summary>
    static readonly string[] WaysOn = ["GIVE UP", "NO THANKS", "Next Reward", "CONTINUE", "RETURN HOME"];

    /// <summary>Stands still for that long, taking the first card of every offer.</summary>
    public void Loiter(float seconds)
    {
        for (var end = Clock.Time + seconds; RunUntil(() => Offer is not null, end - Clock.Time);)
            TakeCard();
    }

    /// <summary>Clicks through whatever end screens are left, declining every ad, and waits for the menu.</summary>
    public void LeaveByEndScreens(Action? onEach = null)
    {
        for (var clicks = 0; Scenes.Current == SceneIndex.Arena && clicks < 60; clicks++)
        {
            Run(0.5f);
            if (WaysOn.Select(ButtonCalled).FirstOrDefault(button => button is not null) is not { } next)
                continue;
            onEach?.Invoke();
            if (next.IsRunning)
                Click(next);
        }

        ToMenu();
    }
}
