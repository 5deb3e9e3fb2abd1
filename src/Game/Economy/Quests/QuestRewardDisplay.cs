using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>The picture of a reward, by its Address.</summary>
public sealed class QuestRewardDisplay : Behaviour
{
    public Image icon = null!;

    public void SetData(int rewardAddress) =>
        icon.Sprite = SpacetimeCollection.TryGet<QuestRewardData>(rewardAddress, out var reward) ? reward.GetIcon() : null;
}
