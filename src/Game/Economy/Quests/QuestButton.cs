namespace Gloamreach.Game.Economy.Quests;

/// <summary>A tab of the quest screen, with the dot that says it holds something to claim.</summary>
public sealed class QuestButton : Behaviour
{
    public Toggle btn = null!;
    public QuestMenuManager.State targetButton;
    public Widget notificationDot = null!;
}
