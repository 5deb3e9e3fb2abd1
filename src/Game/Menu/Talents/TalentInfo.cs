using Gloamreach.Game.Player;

namespace Gloamreach.Game.Menu.Talents;

/// <summary>One node of the talent tree as content: its talent, its links and its base price.</summary>
public sealed class TalentInfo : SpacetimeClientData
{
    [SpacetimeSerialize] public bool isDefunct;
    [SpacetimeSerialize] public string TalentName = "";
    [SpacetimeSerialize] public List<StatEffector> effects = [];
    [SpacetimeSerialize] public List<int> prerequisites = [];
    public string TalentId = "";
    public List<string> prerequisiteNames = [];
    public Sprite? talentIcon;
    [SpacetimeSerialize] public int cost = 1;

    public bool Defunct => isDefunct;

    public override string GetName() => TalentId + TalentName;
}
