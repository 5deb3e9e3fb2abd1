/*
 * Scales a talent's cost by how many talents are known on its page, and doubles the reset price
 * with each reset up to a cap.
 */
namespace Gloamreach.Game.Mirror;

/// <summary>The prices of learning and resetting talents, as the screens show them.</summary>
public static class StTalentUtil
{
    public const int RESET_BASE_COST = 1425;
    public const int RESET_MAX = 45600;

    /// <summary>
    /// The switch binds tighter than the multiplication: cost 100 with 16 known gives 300.
    /// </summary>
    public static int GetTalentCost(int talentKnownCount, int cost) => cost * talentKnownCount switch
    {
        >= 29 => 4,
        >= 16 => 3,
        >= 7 => 2,
        _ => 1,
    };

    public static int GetTalentCost(this StTalentSheet sheet, int page, int cost) =>
        GetTalentCost(sheet.GetTalentsOnPage(page).Count, cost);

    /// <summary>
    /// Count 0 gives 1425, 2 gives 5700, and 5 or more 45600.
    /// </summary>
    public static int TalentResetCost(int resetCount) => Math.Min(RESET_BASE_COST << Math.Clamp(resetCount, 0, 5), RESET_MAX);
}
