namespace Gloamreach.Game.Economy.Quests;

/// <summary>The menu's dot for a quest that can be claimed, as things stood when the menu showed it.</summary>
public sealed class QuestButtonNotification : Behaviour
{
    public Widget questNotification = null!;

    protected override void WhenEnabled()
    {
        if (SpacetimeMirror.Initialized())
            questNotification.Shown = SpacetimeMirror.Quests.CanBeClaimed();
    }
}
