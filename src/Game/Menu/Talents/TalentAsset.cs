using Gloamreach.Game.Player;

namespace Gloamreach.Game.Menu.Talents;

/// <summary>A talent. The same one may sit on many nodes of the tree.</summary>
public sealed class TalentAsset
{
    /// <summary>Its first two characters give the price class.</summary>
    public string AssetName = "";

    public Sprite? TalentIcon;
    public string TalentName = "";
    public List<StatEffector> effects = [];
}
