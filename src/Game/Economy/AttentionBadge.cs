namespace Gloamreach.Game.Economy;

/// <summary>Shows a dot on a button while something behind that button is waiting for the player.</summary>
public abstract class AttentionBadge : Behaviour
{
    const float Interval = 0.25f;

    public Node dot = null!;

    protected abstract bool IsWaiting { get; }

    protected override void WhenEnabled() => StartRoutine(Watch());

    IEnumerator<Wait> Watch()
    {
        while (true)
        {
            dot.Active = SpacetimeMirror.Initialized() && IsWaiting;
            yield return Wait.Seconds(Interval);
        }
    }
}

/// <summary>The dot for a quest that can be claimed.</summary>
public sealed class QuestButtonNotification : AttentionBadge
{
    protected override bool IsWaiting => SpacetimeMirror.Quests.CanBeClaimed();
}

/// <summary>The dot for unread mail.</summary>
public sealed class MailMenuOpenButton : AttentionBadge
{
    protected override bool IsWaiting => SpacetimeMirror.Mailbox.HasUnread();
}
