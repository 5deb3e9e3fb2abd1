namespace Gloamreach.Game.Menu.Widgets;

/// <summary>Names a wordless widget while the pointer rests on it.</summary>
public sealed class Tooltip : Behaviour, IHoverable
{
    public Node tip = null!;

    public void PointerEnter() => tip.Active = true;

    public void PointerExit() => tip.Active = false;

    protected override void WhenCreated() => Node.Require<Widget>().Solid = true;

    protected override void WhenDisabled() => PointerExit();
}
