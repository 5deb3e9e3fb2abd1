namespace Gloamreach.Game.App;

/// <summary>Leaves the pace of frames to the monitor.</summary>
public sealed class FrameRateSettings : Behaviour
{
    protected override void WhenCreated() => Display.TargetFrameRate = 0;
}
