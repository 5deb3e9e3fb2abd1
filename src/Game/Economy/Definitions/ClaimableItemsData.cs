using Gloamreach.Game.Economy.Pickers;

namespace Gloamreach.Game.Economy.Definitions;

/// <summary>Something a player can be granted: a quantity of one item, or one champion.</summary>
public abstract class ClaimableItemsData : SpacetimeClientData
{
    [SpacetimeSerialize] public ClaimableContext objectContext;
    public string targetName = "";
    public string matches = "";
    [SpacetimeSerialize] public int targetAddress;
    [SpacetimeSerialize] public int quantity;

    /// <summary>Shown in place of the target's own picture.</summary>
    public Sprite? icon;

    public string oldTarget = "";

    public ClaimableContext ObjectType => objectContext;
    public int TargetAddress => targetAddress;
    public int Quantity => quantity;
    public string TargetName => targetName;

    /// <summary>The day pages ask for the picture by this name.</summary>
    public Sprite? GetIcon() => Icon;

    public Sprite? Icon => icon ?? objectContext switch
    {
        ClaimableContext.Champion => SpacetimeCollection.Get<PlayerCharacterData>(targetAddress)?.characterPortrait,
        ClaimableContext.Item => SpacetimeCollection.Get<ItemBase>(targetAddress)?.itemIcon,
        _ => null,
    };

    public void UpdateMatches(ClaimableContext context, string name)
    {
        if (name != oldTarget && name.Length > 0)
            (oldTarget, matches) = (name, NameMatches.InOrder(Candidates(context).Select(item => item.Name()), name));
    }

    public void GetValidAddress(ClaimableContext context, string name)
    {
        if (Candidates(context).FindByName(name, out targetAddress, out var completeName))
            targetName = completeName;
    }

    static IEnumerable<IServerItem> Candidates(ClaimableContext context) => context switch
    {
        ClaimableContext.Champion => NameMatches.Roster.PlayerCharacters,
        ClaimableContext.Item => NameMatches.Items.Database,
        _ => [],
    };
}

/// <summary>A reward of a quest or of a progress stage.</summary>
public sealed class QuestRewardData : ClaimableItemsData
{
    public override string GetName() => $"{targetAddress} | {nameof(QuestRewardData)} | {AssetName}";
}

/// <summary>A reward of a battle pass day.</summary>
public sealed class BPClaimable : ClaimableItemsData
{
    public override string GetName() => $"{targetAddress} | {nameof(BPClaimable)} | {AssetName}";
}
