namespace Gloamreach.Game.Menu.Talents;

/// <summary>Lies under the info box. A press closes the box, and goes on to the node beneath.</summary>
public sealed class TalentOverlayHandler : Behaviour, IPressable
{
    public TalentInfoWindow window = null!;

    public void PointerDown(Vector2 point)
    {
        window.CloseBox();
        (HitTest.Front(point) as Button)?.PointerClick(point);
    }
}
