using Gloamreach.Game;
using Gloamreach.Game.Encounters.Bosses.Castle;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Playtest.Bot;

/// <summary>
/// The bot's hands in a fight. It weighs standing still and each of the eight directions that the keys allow, by the danger
/// ahead, the loot and the reach of its attack.
/// </summary>
sealed class Fighter(PlayerEntity champion)
{
    const float Cornered = 1.6f;

    static readonly Vector3[] Moves =
        [Vector3.Zero, .. Enumerable.Range(0, 8).Select(eighth => Vector3.FromHeading(eighth * 45))];
    static readonly (float Seconds, float Weight)[] Lookahead = [(0.15f, 1), (0.4f, 0.8f), (0.8f, 0.3f)];

    readonly Surroundings around = new();
    readonly bool attacksOnlyStanding =
        champion.Node.GetInChildren<PlayerAnimation>() is { vuzurirOverride: false, fireBookOnPlayerMotion: false };
    Vector3 move;

    Vector3 Here => champion.Node.Position.Flat;

    float Reach => champion.CurrentRange.Value * 0.85f;

    public static void LetGo() => Steer(Vector3.Zero);

    public void Act()
    {
        around.Look();
        around.Around(Here, champion.WalkingSpeed * Lookahead[^1].Seconds + 0.5f, Lookahead[^1].Seconds);
        var (quarry, prize) = (Quarry(), around.Loot.MaxBy(Appeal));
        Steer(move = Moves.MaxBy(option => Worth(option, quarry, prize)));

        if (move != Vector3.Zero && Danger(move) > Cornered)
            Tap(Key.Space);
        else if (champion.currentEnemyTarget is { } target && IsWorthASkill(target))
            Tap(Key.E);
    }

    static bool IsGoal(EnemyEntity enemy) => enemy.isBoss || enemy is GravikCrystal;

    static void Steer(Vector3 direction)
    {
        InputFeed.SetKey(Key.D, direction.X > 0.3f);
        InputFeed.SetKey(Key.A, direction.X < -0.3f);
        InputFeed.SetKey(Key.W, direction.Z > 0.3f);
        InputFeed.SetKey(Key.S, direction.Z < -0.3f);
    }

    static void Tap(Key key)
    {
        InputFeed.SetKey(key, true);
        InputFeed.SetKey(key, false);
    }

    float DistanceTo(Node node) => Vector3.Distance(node.Position.Flat, Here);

    bool IsInReach(EnemyEntity enemy) => DistanceTo(enemy.Node) < MathF.Max(Reach, 6);

    bool IsWorthASkill(EnemyEntity target) => target.isBoss || target.isElite || around.Enemies.Count(IsInReach) >= 3;

    EnemyEntity? Quarry() => around.Enemies.Where(enemy => !enemy.IsNotTargetable)
        .MinBy(enemy => DistanceTo(enemy.Node) - (IsGoal(enemy) ? 30 : enemy.isElite ? 10 : 0));

    float Appeal(LootMotion loot) => loot.pickupType switch
    {
        PickupType.HP => 6 * (1 - champion.CurrentLife / (float)champion.MaxLife),
        PickupType.XP => 1 + MathF.Min(loot.xpValue / 40f, 2),
        _ => 3,
    } / (2 + DistanceTo(loot.Node));

    float Worth(Vector3 option, EnemyEntity? quarry, LootMotion? prize)
    {
        var worth = -4 * Danger(option) + (option == move ? 0.08f : 0);
        if (option == Vector3.Zero)
            return worth + (champion.currentEnemyTarget is null ? 0 : attacksOnlyStanding ? 0.9f : 0.1f);

        if (prize is not null)
            worth += Towards(prize.Node) * MathF.Min(1.2f, 0.3f + 2.5f * Appeal(prize));

        // Attacks go to the nearest enemy, and a crystal never comes nearer by itself.
        if (quarry is not null && DistanceTo(quarry.Node) > (quarry is GravikCrystal ? MathF.Min(Reach, 3.5f) : Reach))
            worth += Towards(quarry.Node) * (IsGoal(quarry) ? 1.1f : 0.35f);
        if (Physics.Raycast(Here, option, 4, Masks.Walls, out var wall))
            worth -= 0.3f * (4 - wall.Distance);
        return worth;

        float Towards(Node node) => Vector3.Dot(option, (node.Position.Flat - Here).Normalized);
    }

    float Danger(Vector3 option)
    {
        var room = Physics.Raycast(Here, option, 10, Masks.Walls, out var wall) ? wall.Distance - 0.5f : 10;
        var danger = 0f;
        foreach (var (seconds, weight) in Lookahead)
            danger += weight * around.DangerAt(Here + option * MathF.Min(champion.WalkingSpeed * seconds, room), seconds);
        return danger;
    }
}
