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
    // Each option's wall and danger are seen once a frame, and the chosen one's danger is not weighed again.
    readonly float[] wallAt = new float[Moves.Length], danger = new float[Moves.Length];
    readonly bool attacksOnlyStanding =
        champion.Node.GetInChildren<PlayerAnimation>() is { vuzurirOverride: false, fireBookOnPlayerMotion: false };
    Vector3 move;

    // Read once a glance: no frame passes while the bot weighs its options.
    Vector3 here;
    float walkingSpeed;

    float Reach => champion.CurrentRange.Value * 0.85f;

    public static void LetGo() => Steer(Vector3.Zero);

    public void Act()
    {
        (here, walkingSpeed) = (champion.Node.Position.Flat, champion.WalkingSpeed);
        around.Look();
        around.Around(here, walkingSpeed * Lookahead[^1].Seconds + 0.5f, Lookahead[^1].Seconds);
        var (quarry, prize) = (Quarry(), around.Loot.MaxBy(Appeal));
        var (best, bestWorth) = (0, 0f);
        for (var i = 0; i < Moves.Length; i++)
        {
            danger[i] = Danger(i);
            var worth = Worth(i, quarry, prize);
            if (i == 0 || Comparer<float>.Default.Compare(worth, bestWorth) > 0)
                (best, bestWorth) = (i, worth);
        }

        Steer(move = Moves[best]);

        if (move != Vector3.Zero && danger[best] > Cornered)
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

    float DistanceTo(Node node) => Vector3.Distance(node.Position.Flat, here);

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

    float Worth(int index, EnemyEntity? quarry, LootMotion? prize)
    {
        var option = Moves[index];
        var worth = -4 * danger[index] + (option == move ? 0.08f : 0);
        if (option == Vector3.Zero)
            return worth + (champion.currentEnemyTarget is null ? 0 : attacksOnlyStanding ? 0.9f : 0.1f);

        if (prize is not null)
            worth += Towards(prize.Node) * MathF.Min(1.2f, 0.3f + 2.5f * Appeal(prize));

        // Attacks go to the nearest enemy, and a crystal never comes nearer by itself.
        if (quarry is not null && DistanceTo(quarry.Node) > (quarry is GravikCrystal ? MathF.Min(Reach, 3.5f) : Reach))
            worth += Towards(quarry.Node) * (IsGoal(quarry) ? 1.1f : 0.35f);
        if (wallAt[index] <= 4)
            worth -= 0.3f * (4 - wallAt[index]);
        return worth;

        float Towards(Node node) => Vector3.Dot(option, (node.Position.Flat - here).Normalized);
    }

    /// <summary>Also notes how far the option's wall is: the nearest wall within 10 is the nearest within 4 too.</summary>
    float Danger(int index)
    {
        var option = Moves[index];
        var walled = Physics.Raycast(here, option, 10, Masks.Walls, out var wall);
        wallAt[index] = walled ? wall.Distance : float.PositiveInfinity;
        var room = walled ? wall.Distance - 0.5f : 10;
        var sum = 0f;
        foreach (var (seconds, weight) in Lookahead)
            sum += weight * around.DangerAt(here + option * MathF.Min(walkingSpeed * seconds, room), seconds);
        return sum;
    }
}
