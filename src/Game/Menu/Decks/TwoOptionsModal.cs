/*
 * Binds each button to closing plus an optional action, then activates the node.
 */
namespace Gloamreach.Game.Menu.Decks;

/// <summary>A question with two answers. Either one closes it.</summary>
public sealed class TwoOptionsModal : Behaviour
{
    public Label _btn1tx = null!, _btn2tx = null!;
    public Button _btn1 = null!, _btn2 = null!;

    public void Setup(Action? positive, Action? negative)
    {
        // Close runs first, so the action may show the modal again; a null action leaves just
        // Close.
        _btn1.Clicked = Close + positive;
        _btn2.Clicked = Close + negative;
        Node.Active = true;
    }

    public void SetText(string positive, string negative) => (_btn1tx.Text, _btn2tx.Text) = (positive, negative);

    void Close() => Node.Active = false;
}
