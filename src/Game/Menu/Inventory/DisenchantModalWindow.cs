using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>Asks before a piece of gear is destroyed for shards.</summary>
public sealed class DisenchantModalWindow : Behaviour
{
    const float YieldShare = 0.5f;

    public Button accept = null!, cancel = null!;
    public Label convertAmount = null!, itemName = null!, itemQuality = null!;
    public Image convertIcon = null!, itemIcon = null!, rarityIcon = null!;
    public SoundClip? sfx_disenchant, sfx_cancel;
    /// <summary>The screen's blocker, which this modal leaves alone.</summary>
    public RequestBlocker UIBlocker = null!;
    public UI_Closer uiCloser = null!;

    public void SetDisenchantModal(ItemBankEntry item, Action onCancel)
    {
        var quality = item.Quality;
        (itemIcon.Sprite, rarityIcon.Sprite) = (item.stItem?.Sprite(), ItemFrameReference.GetFrame(quality));
        convertIcon.Sprite = ItemFrameReference.GetCraftingCurrency(typeof(ItemBase));
        convertAmount.Text = MathF.Round(MirrorUtils.Cost(quality) * YieldShare).ToString();
        itemName.Text = item.stItem?.Name() ?? "";
        (itemQuality.Text, itemQuality.Color) = (quality.ToString(), ItemFrameReference.GetColor(quality));

        accept.Clicked = () => Accept(item);
        cancel.Clicked = () =>
        {
            Sounds.Play(sfx_cancel);
            Node.Active = false;
            onCancel();
        };
        uiCloser.Open();
    }

    // The burst plays as the command goes: a refusal leaves the item where it was, after its effect.
    void Accept(ItemBankEntry item)
    {
        SpacetimeMirror.DisenchantItem(item.serverId);
        PlayerGearInventory.MarkDirty();
        Hub.Menu.OnItemDisenchanted.Invoke(item);
        Sounds.Play(sfx_disenchant);
        Hub.Menu.OnUpdateNextStats.Invoke();
        uiCloser.DisableUIElement();
    }
}
