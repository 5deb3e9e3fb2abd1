namespace Gloamreach.Game.Menu.Talents;

/// <summary>Tells the menu that the talent page was left, so that the stats are worked out again.</summary>
public sealed class TalentTreeUIClose : Behaviour
{
    protected override void WhenDisabled() => Hub.Menu.OnTalentPageClosed.Invoke();
}
