namespace Gloamreach.Game.Economy.Quests;

/// <summary>Marks the tab that opens the progress page, and opens it.</summary>
public sealed class QuestProgressPageBtn : Behaviour
{
    protected override void WhenCreated() =>
        Node.Require<Button>().Clicked += () => Node.GetInParents<QuestContextTabs>()?.ShowProgress(true);
}
