using Gloamreach.Game.Run;

namespace Gloamreach.Game.Encounters.Hazards;

/// <summary>The edge of the current arena. The endless floor has none.</summary>
public static class ArenaEdge
{
    static CampaignAsset? Arena =>
        GameStateController.CurrentMode == GameMode.Infinite ? null : GameStateController.CurrentCampaign;

    /// <summary>The nearest point that is at least the padding inside.</summary>
    public static Vector3 ClampToValidBounds(Vector3 point, float padding = 0)
    {
        if (Arena is not { } arena)
            return point;

        var reach = Vector2.Max(Vector2.Zero, arena.ArenaBounds - new Vector2(padding));
        var inside = arena.isSquare
            ? Vector2.Clamp(point.XZ, -reach, reach)
            : point.XZ.LimitedTo(MathF.Max(0, arena.ArenaRadious - padding));
        return inside.OnGround with { Y = point.Y };
    }

    public static bool IsOutOfBounds(Vector3 point) => Arena switch
    {
        null => false,
        { isSquare: true } arena => MathF.Abs(point.X) > arena.ArenaBounds.X || MathF.Abs(point.Z) > arena.ArenaBounds.Y,
        var arena => point.Flat.Length() > arena.ArenaRadious,
    };

    /// <summary>0 at the centre, 1 at the edge and more beyond it.</summary>
    public static float GetBoundsProximityRatio(Vector3 point) => Arena switch
    {
        null => 0,
        { isSquare: true } arena => MathF.Max(MathF.Abs(point.X) / arena.ArenaBounds.X, MathF.Abs(point.Z) / arena.ArenaBounds.Y),
        var arena => point.Flat.Length() / arena.ArenaRadious,
    };
}
