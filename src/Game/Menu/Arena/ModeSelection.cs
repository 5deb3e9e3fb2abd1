/*
 * Steps through a fixed list of mode names in a circle, repainting the label and the play button
 * from the new index at each step.
 */
namespace Gloamreach.Game.Menu.Arena;

/// <summary>A picker of three modes, of which only the first can be played.</summary>
public sealed class ModeSelection : Behaviour
{
    static readonly string[] modes = ["Survivor", "Campaign", "Brawl"];

    public Button left = null!, right = null!, play = null!;
    public Label modeText = null!;

    int selectionIndex;

    public void IncreaseSelection() => ApplySelection(selectionIndex = (selectionIndex + 1) % modes.Length);

    /// <summary>
    /// Adding Length - 1 keeps the remainder from going negative: from 0, (0 + 2) % 3 gives 2.
    /// </summary>
    public void DecreasingSelection() => ApplySelection(selectionIndex = (selectionIndex + modes.Length - 1) % modes.Length);

    public void ApplySelection(int index) => (modeText.Text, play.Interactable) = (modes[index], index == 0);

    protected override void WhenCreated()
    {
        left.Clicked += DecreasingSelection;
        right.Clicked += IncreaseSelection;
    }
}
