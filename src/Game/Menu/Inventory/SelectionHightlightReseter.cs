namespace Gloamreach.Game.Menu.Inventory;

/// <summary>Parks a selection highlight off screen whenever it appears, so that it never marks an old choice.</summary>
public sealed class SelectionHightlightReseter : Behaviour
{
    static readonly Vector2 OutOfSight = new(1000, 10000);

    protected override void WhenEnabled() => Node.Require<Widget>().Offset = OutOfSight;
}
