namespace Gloamreach.Game.Run.Loot;

/// <summary>Adds an icon to the heads-up display for each timed buff.</summary>
public sealed class TimedBuffIconGenerator : Behaviour
{
    public TimedBuffUI iconTemplate = null!;
    public Widget buffHolder = null!;

    public void GenerateTimedBuffIcon(TimedBuffEffect buff) =>
        iconTemplate.Copy(buffHolder.Node).SetupTimedBuffUI(buff.Icon, buff.Duration);

    protected override void WhenCreated() => Listen(Hub.Gameplay.OnTimedBuffItemPicked, GenerateTimedBuffIcon);
}
