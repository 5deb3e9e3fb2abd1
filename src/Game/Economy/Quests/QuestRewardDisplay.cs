using Gloamreach.Game.Economy.Definitions;

namespace Gloamreach.Game.Economy.Quests;

/// <summary>The picture of a reward, by its Address; hidden when there is no such reward.</summary>
public sealed class QuestRewardDisplay : Behaviour
{
    public Image icon = null!;

    public int address { get; private set; }

    public void SetData(int rewardAddress)
    {
        address = rewardAddress;
        Paint();
    }

    protected override void WhenEnabled()
    {
        if (address != 0)
            Paint();
    }

    void Paint()
    {
        var found = SpacetimeCollection.TryGet<QuestRewardData>(address, out var reward);
        (icon.Shown, icon.Sprite) = (found, found ? reward!.Icon : null);
    }
}
