using Gloamreach.Game.Player;

namespace Gloamreach.Game.Menu.Talents;

/// <summary>One node of the talent tree as content: its talent, its links and its base price.</summary>
public sealed class TalentInfo : SpacetimeClientData
{
    /// <summary>The price that the start of a talent asset's name stands for.</summary>
    static readonly Dictionary<string, int> talentCostMap = new() { ["r_"] = 2, ["z_"] = 3 };

    [SpacetimeSerialize] public bool isDefunct;
    [SpacetimeSerialize] public string TalentName = "";
    [SpacetimeSerialize] public List<StatEffector> effects = [];
    [SpacetimeSerialize] public List<int> prerequisites = [];
    public string TalentId = "";
    public List<string> prerequisiteNames = [];
    public Sprite? talentIcon;
    [SpacetimeSerialize] public int cost = 1;

    public bool Defunct => isDefunct;

    public static string PriceClass(int cost) => talentCostMap.FirstOrDefault(entry => entry.Value == cost).Key ?? "";

    public override string GetName() => TalentId + TalentName;

    /// <summary>Describes a node of an authored tree.</summary>
    public void SetInfo(TalentNode node)
    {
        (TalentName, TalentId, effects, talentIcon) =
            (node.asset.TalentName, node.talentID, node.asset.effects, node.asset.TalentIcon);
        cost = talentCostMap.GetValueOrDefault(string.Concat(node.asset.AssetName.Take(2)).ToLowerInvariant(), 1);
        prerequisites = [.. node.Prerequisits.Select(linked => linked.Address)];
        prerequisiteNames = [.. node.Prerequisits.Select(linked => linked.talentID)];
    }
}
