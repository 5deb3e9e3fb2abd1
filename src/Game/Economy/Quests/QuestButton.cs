namespace Gloamreach.Game.Economy.Quests;

/// <summary>A tab of the quest screen, with the dot that says it holds something to claim.</summary>
public sealed class QuestButton : Behaviour
{
    public Toggle btn = null!;
    public QuestMenuManager.State targetButton;
    public Widget notificationDot = null!;

    public void ToggleNotification(QuestMenuManager.State state, bool on)
    {
        if (state == targetButton)
            notificationDot.Shown = on;
    }

    protected override void WhenCreated() => Listen(QuestMenuManager.hasClaimableQuests, ToggleNotification);
}
