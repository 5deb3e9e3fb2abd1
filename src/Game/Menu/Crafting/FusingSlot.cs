namespace Gloamreach.Game.Menu.Crafting;

/// <summary>One of the three places of the fusing screen.</summary>
public sealed class FusingSlot : Behaviour
{
    public int Index { get; set; }

    public ItemBankEntry? Entry { get; private set; }
}
