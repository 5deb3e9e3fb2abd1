namespace Gloamreach.Game.Run.Loot;

/// <summary>The icon of one running buff, in a ring that empties with its time.</summary>
public sealed class TimedBuffUI : Behaviour
{
    public Image CircleTimer = null!, BuffIcon = null!;

    float runTime, timer;

    public void SetupTimedBuffUI(Sprite? buffIcon, float time)
    {
        BuffIcon.Sprite = buffIcon;
        runTime = timer = time;
    }

    protected override void EachFrame()
    {
        timer -= Unpaused.Delta;
        if (timer > 0)
            CircleTimer.Fill = timer / runTime;
        else
            Node.Destroy();
    }
}
