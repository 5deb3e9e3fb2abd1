/*
 * Draws a champion's cell and answers a tap in two steps: a static signal tells the selection
 * grids, then the cell bounces. The bounce starts by raising onResize, which the portraits share,
 * so the cell tapped before returns to full size. The result card fills the same kind of portrait
 * through the overload that takes no server data.
 */
using Gloamreach.Game.Menu.Frame;
using Gloamreach.Game.Menu.Items;

namespace Gloamreach.Game.Menu.Roster;

/// <summary>A champion's picture and level in its quality's frame.</summary>
public sealed class CharacterGridPortrait : Behaviour
{
    public static Signal onResize = new();

    public Image frame = null!, characterIcon = null!;
    public Label level = null!;
    public Button button = null!;
    public Widget selectedOverlay = null!, selectionOutline = null!;
    public SpriteSheetAnimator frameAnimator = null!;
    public float scaleDown = 0.8f, scaleSize = 1.25f, scaleTime = 0.2f;

    Tween? tap;

    public ulong serverId { get; private set; }

    /// <summary>Its place in the grid.</summary>
    public int Index { get; private set; }

    /// <summary>
    /// Looked up anew at each read, so it follows the mirror's current rows; null until the mirror
    /// is initialized.
    /// </summary>
    public StChampion? Champion => SpacetimeMirror.Initialized() ? SpacetimeMirror.Find<StChampion>(serverId) : null;

    public void SetupPortrait(StChampion data, int level, int index)
    {
        (serverId, Index) = (data.ServerId, index);
        SetupPortrait(data.ClientData!, (int)data.Rarity, level);
    }

    /// <summary>
    /// Leaves serverId and Index untouched, so a portrait filled only this way is tied to no server
    /// champion.
    /// </summary>
    public void SetupPortrait(PlayerCharacterData data, int quality, int level)
    {
        SetSelectedState(false);
        characterIcon.Sprite = data.characterPortrait;
        this.level.Text = $"{level}";
        frame.Sprite = ItemFrameReference.GetFrame((ItemQuality)quality);
        frameAnimator.BeginAnimating(ItemFrameReference.GetChampFrame((ItemQuality)quality));
    }

    public void SetSelectedState(bool placed) => selectedOverlay.Shown = placed;

    public void CallScaleEffect() => ScaleEffect();

    /// <summary>The cell bounces, and its picture stays a little smaller until another is tapped.</summary>
    public void ScaleEffect()
    {
        if (!Node.ActiveInTree)
            return;
        // This portrait hears the signal too, which cancels its old tween; raised after the new
        // tween is stored, it would cancel that one instead.
        onResize.Invoke();
        // The value falls from 1 to 0: with the default sizes the button shrinks from 1.25 to 1
        // and the picture from 1 to 0.8.
        tap = Tween.Value(Node, 1f, 0f, scaleTime, left =>
            (button.Scale, characterIcon.Scale) = (float.Lerp(1, scaleSize, left), float.Lerp(scaleDown, 1, left)));
    }

    protected override void WhenCreated()
    {
        button.Clicked += () => CharacterSelectionGrid.onCharacterPortraitClicked.Invoke(this);
        button.Clicked += ScaleEffect;
        Listen(onResize, ResetTransforms);
    }

    void ResetTransforms()
    {
        tap?.Cancel();
        button.Scale = characterIcon.Scale = 1;
    }
}

/// <summary>The card that presents a champion who has just been crafted or fused.</summary>
public sealed class ChampionResultUI : Behaviour
{
    public Label champName = null!, champRarity = null!;
    public CharacterGridPortrait portrait = null!;

    public void SetupChampionResult(PlayerCharacterData champ, int quality, int level)
    {
        champName.Text = champ.GetName();
        (champRarity.Text, champRarity.Color) = ($"{(ItemQuality)quality}", ItemFrameReference.GetColor((ItemQuality)quality));
        portrait.SetupPortrait(champ, quality, level);
    }
}
