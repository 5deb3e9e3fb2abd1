namespace Gloamreach.Game.Menu.Arena;

/// <summary>
/// The arenas' likenesses, each authored once and kept: paging to an arena would otherwise author its likeness, and compile
/// the code that builds its corner and its boss, in the frame that shows it.
/// </summary>
public static class ArenaLikenesses
{
    /// <summary>One step for each arena of the mode beside the remembered one, nearest first, the way the player pages.</summary>
    public static Queue<Action> AroundRemembered(GameMode mode)
    {
        var remembered = Bootstrapper.GetCurrentArenaIndex(mode);
        return new(CampaignUtils.AllArenas().Where(arena => arena.GameMode == mode && !arena.isTest && arena.index != remembered)
            .OrderBy(arena => Math.Abs(arena.index - remembered))
            .Select(arena => (Action)(() => Ahead.Prepare(arena.parallaxTemplate))));
    }
}
