using Gloamreach.Game.Menu.Inventory;
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Roster;

namespace Gloamreach.Game.Menu.Crafting;

/// <summary>Presents what was crafted or fused: a rune fills with light, and then the card appears.</summary>
public sealed class ForgeResult : Behaviour
{
    public ItemInspectionUI itemResultPresentation = null!;
    public ChampionResultUI champResultPresentation = null!;
    public Widget resultTimeline = null!, mainResultContainer = null!;

    /// <summary>The rune for gear, then the one for champions.</summary>
    public Image[] shaderAnimations = [];

    public float animationDuration = 0.5f, animationDelay = 0.5f;
    public Sparkles glowParticles = null!;
    public Image rays = null!;
    public Button close = null!;
    public SoundClip? sfx_success, sfx_result;

    /// <param name="glow">The quality whose colour the glow takes, when it is not the quality shown.</param>
    public void Show(IServerItem made, ItemQuality quality, int level, bool withRune, Action onClose, ItemQuality? glow = null)
    {
        Node.Active = true;
        (itemResultPresentation.Node.Active, champResultPresentation.Node.Active) =
            (made is ItemBase, made is PlayerCharacterData);
        if (made is ItemBase gear)
            itemResultPresentation.SetItemInspectionWindow(gear);
        else
            champResultPresentation.SetupChampionResult((PlayerCharacterData)made, (int)quality, level);

        glowParticles.Color = ItemFrameReference.GetColor(glow ?? quality);
        rays.Color = glowParticles.Color.WithAlpha(0.55f);
        close.Clicked = onClose;
        StopAllRoutines();
        StartRoutine(Reveal(withRune ? shaderAnimations[made is ItemBase ? 0 : 1] : null));
    }

    public void Close() => Node.Active = false;

    // A page that is left in the middle of this must not come back to it.
    protected override void WhenDisabled() => Close();

    IEnumerator<Wait> Reveal(Image? rune)
    {
        (resultTimeline.Shown, mainResultContainer.Shown) = (rune is not null, false);
        if (rune is not null)
        {
            foreach (var image in shaderAnimations)
                (image.ParentWidget!.Shown, image.Fill) = (image == rune, 0);
            Sounds.Play(sfx_success);
            yield return Wait.Seconds(animationDelay);
            for (var elapsed = 0f; elapsed < animationDuration; elapsed += Clock.Delta)
            {
                rune.Fill = elapsed / animationDuration;
                yield return Wait.Frame;
            }
        }

        (resultTimeline.Shown, mainResultContainer.Shown) = (false, true);
        Sounds.Play(sfx_result);
    }
}
