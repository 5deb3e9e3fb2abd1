/*
 * Shows one of two forge screens and hides the other; either handler sets both flags, so a click
 * leaves one screen open whatever was shown before.
 */
namespace Gloamreach.Game.Menu.Crafting;

/// <summary>Switches the forge between crafting and fusing.</summary>
public sealed class CraftFuseSelectorUI : Behaviour
{
    public Button craft = null!, fuse = null!;
    public Widget craftScrene = null!, fuseScreen = null!;

    public void OpenCraft() => (craftScrene.Shown, fuseScreen.Shown) = (true, false);

    public void OpenFuse() => (craftScrene.Shown, fuseScreen.Shown) = (false, true);

    protected override void WhenCreated()
    {
        craft.Clicked += OpenCraft;
        fuse.Clicked += OpenFuse;
    }
}
