using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>One stage of a track: the total that reaches it, and its first reward.</summary>
public sealed class ProgressRewardSlot : Behaviour
{
    public QuestRewardDisplay reward = null!;
    public Widget rewardClaimed = null!;
    public Label text = null!;

    public void Setup(int total, QuestRewardData? prize, bool isClaimed)
    {
        (text.Text, rewardClaimed.Shown) = ($"{total}", isClaimed);
        reward.SetData(prize?.Address ?? 0);
    }
}
