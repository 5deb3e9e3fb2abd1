/*
 * While enabled, it answers each disenchanted item by dressing the effect in that item's picture
 * and quality frame, playing the burst and hiding the effect after duration seconds.
 */
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;

namespace Gloamreach.Game.Menu.Inventory;

/// <summary>Shows a disenchanted item fading in a burst of sparks.</summary>
public sealed class DisenchantVFXController : Behaviour
{
    public Widget effect = null!;
    public UI_Closer closer = null!;
    public Image itemIcon = null!, rarityIcon = null!;
    public Sparkles explodeVFX = null!;
    public float duration = 1;

    public void ExplodeItem(ItemBankEntry item)
    {
        (itemIcon.Sprite, rarityIcon.Sprite) = (item.stItem?.Sprite(), ItemFrameReference.GetFrame(item.Quality));
        effect.Shown = true;
        explodeVFX.Play();
        closer.Open();
        closer.DisableUIElement();
        // Must come before RunAfter: it drops the hide still pending from an earlier item, which
        // would cut this burst short.
        StopAllRoutines();
        RunAfter(duration, () => effect.Shown = false);
    }

    protected override void WhenEnabled()
    {
        effect.Shown = false;
        ListenWhileEnabled(Hub.Menu.OnItemDisenchanted, ExplodeItem);
    }
}
