/*
 * Both button handlers go through ShowGear, which switches the nodes as one: the grid and skill
 * preview are active exactly when the inventory and the optional back button are not.
 */
namespace Gloamreach.Game.Menu.Frame;

/// <summary>Swaps the champion page between the roster and the gear.</summary>
public sealed class MainCharacterMenuUI : Behaviour
{
    public Node CharacterGrid = null!, CharInventory = null!, CharSkillPreview = null!;
    public Node? BackButton;

    public void SelectGearButton() => ShowGear(true);

    public void BackButtonMethod() => ShowGear(false);

    void ShowGear(bool gear)
    {
        CharacterGrid.Active = CharSkillPreview.Active = !gear;
        CharInventory.Active = gear;
        BackButton?.Active = gear;
    }
}
