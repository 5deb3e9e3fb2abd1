using Gloamreach.Protocol;

namespace Gloamreach.Game.Economy.Leaderboards;

/// <summary>The board util's hiding of rows and category buttons, which live on the menu's side.</summary>
public static class LeaderBoardUtilHiding
{
    extension(LeaderBoardUtil)
    {
        public static void Deactivate(List<LeaderSlot> slots) => slots.ForEach(slot => slot.Node.Active = false);

        public static void Deactivate(List<LeaderCatSlot> categories) => categories.ForEach(slot => slot.Node.Active = false);
    }
}
