/*
 * Fills one shared window from the clicked card and places it beside the entry; closing only
 * deactivates the node, so the next click reuses it.
 */
namespace Gloamreach.Game.Run.Wildcards;

/// <summary>Explains a taken card, beside its entry. A click anywhere closes it.</summary>
public sealed class WildcardCollectionModal : Behaviour
{
    const float Gap = 40;

    public Button closer = null!;
    public Widget modalWindow = null!;
    public Image modalIcon = null!;
    public Label modalTitle = null!, modalDescription = null!;

    public void UpdateModalWindow(WildCardData card, Widget entry)
    {
        Node.Active = true;
        (modalIcon.Sprite, modalTitle.Text, modalDescription.Text) = (card.Icon, card.Name, card.Description);
        modalWindow.MoveTo(entry.ScreenPosition);
        // Half of both widths plus Gap: a window 300 wide and an entry 100 wide give 200 + 40 =
        // 240.
        modalWindow.Offset += new Vector2((modalWindow.Size.X + entry.Size.X) / 2 + Gap, 0);
    }

    public void Close() => Node.Active = false;

    protected override void WhenCreated() => closer.Clicked += Close;
}
