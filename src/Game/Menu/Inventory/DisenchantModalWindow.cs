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

    void Accept(ItemBankEntry item)
    {
        uiCloser.DisableUIElement();
        if (SpacetimeMirror.Inventory.Find(item.serverId) is not { } row)
            return;

        // The item is shown bursting only once the server has really taken it.
        row.JoinUpdateListener(Burst);
        SpacetimeMirror.DisenchantItem(item.serverId);
        PlayerGearInventory.MarkDirty();
        UIBlocker.Block(ifFailed: () => row.LeaveUpdateListener(Burst));

        void Burst(StItem changed)
        {
            changed.LeaveUpdateListener(Burst);
            if (changed.Context != ItemContext.Deleted)
                return;

            Hub.Menu.OnItemDisenchanted.Invoke(item);
            Sounds.Play(sfx_disenchant);
            Hub.Menu.OnUpdateNextStats.Invoke();
        }
    }
}
