using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>One reward of a quest or a stage: picture, amount and claimed mark.</summary>
public sealed class QuestRewardIcon : Behaviour
{
    public Image rewardIcon = null!;
    public Widget claimedIcon = null!;
    public Label rewardAmount = null!;

    public void SetReward(QuestRewardData data, bool isClaimed)
    {
        rewardIcon.Sprite = data.Icon;
        rewardAmount.Text = $"{(data.objectContext == ClaimableContext.Champion ? 1 : data.quantity)}";
        claimedIcon.Shown = isClaimed;
    }
}
