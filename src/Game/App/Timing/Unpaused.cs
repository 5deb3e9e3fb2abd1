namespace Gloamreach.Game.App;

/// <summary>Waits that stand still while the run is paused.</summary>
public static class Unpaused
{
    static readonly Func<bool> IsPaused = () => Hub.Gameplay.IsPaused;

    /// <summary>This frame's or step's time, or 0 during a pause.</summary>
    public static float Delta => IsPaused() ? 0 : Clock.Delta;

    /// <summary>Goes on at once unless the run is paused.</summary>
    public static Wait Resumed => Wait.While(IsPaused);

    public static Wait Seconds(float seconds) => Wait.Seconds(seconds, IsPaused);
}
