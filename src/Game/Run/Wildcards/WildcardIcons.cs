namespace Gloamreach.Game.Run.Wildcards;

/// <summary>The gem and the colour that mark each group of cards, by <see cref="CardGroupID"/>.</summary>
public sealed class WildcardIcons : SceneSingleton<WildcardIcons>
{
    public Sprite[] GroupSprite = [];
    public Color[] GroupColor = [];

    public Sprite GetSpriteFromGroup(CardGroupID group) => GroupSprite[(int)group];

    public Color GetColorFromGroup(CardGroupID group) => GroupColor[(int)group];
}
