using Gloamreach.Database;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Arena;

// The lock on show follows the boss quests, which can be completed after the menu has opened: a clear's last rows may
// arrive behind the scene change, and a late reward notice can hold the carousel on an arena it has already judged.
public sealed partial class ArenaSelectionManager
{
    ITableRoute? questRoute;
    bool locksStale;

    protected override void WhenEnabled()
    {
        questRoute ??= new TableRoute<Quest>(_ => locksStale = true, (_, _) => locksStale = true, _ => locksStale = true);
        FollowQuests(null);
        ListenWhileEnabled(SpacetimeService.OnAfterStateChange, FollowQuests);
    }

    protected override void WhenDisabled() => questRoute?.Unhook();

    protected override void AfterFrame()
    {
        if (!locksStale || !SpacetimeMirror.Initialized())
            return;

        locksStale = false;
        if (GetCampaign(GetIndex()) is not { } shown || lockObject.Active != CampaignUtils.IsArenaUnlocked(shown))
            return;
        SetLockStatus(shown);
        Shown?.Invoke(shown);
    }

    void FollowQuests(SpacetimeService? _)
    {
        if (SpacetimeQuery.Db is { } tables)
            questRoute?.Follow(tables);
    }
}
