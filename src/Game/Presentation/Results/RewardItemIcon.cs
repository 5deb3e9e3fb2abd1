namespace Gloamreach.Game.Presentation.Results;

/// <summary>A reward's icon in a frame.</summary>
public sealed class RewardItemIcon : Behaviour
{
    public Image itemImage = null!, frameImage = null!;

    public void SetItemSprite(Sprite? icon, Sprite? frame) => (itemImage.Sprite, frameImage.Sprite) = (icon, frame);
}
