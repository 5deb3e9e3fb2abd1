using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Projectiles;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Playtest.Bot;

/// <summary>What a player sees of the arena at one glance: enemies, shots, marked ground and loot.</summary>
sealed class Surroundings
{
    const float ChampionRadius = 0.5f, MaxChaseSpeed = 6, EnemyReach = 1.2f;

    readonly List<(Vector3 Position, Vector3 Velocity)> shots = [];
    readonly List<Decal> marks = [];
    // What the danger sums read of each near enemy, read once a glance rather than once for every point weighed.
    readonly List<(Vector3 Position, float Extent, int Weight, float Chase)> close = [];

    public List<EnemyEntity> Enemies { get; } = [];

    public List<LootMotion> Loot { get; } = [];

    public void Look()
    {
        foreach (var list in (System.Collections.IList[])[shots, marks, Enemies, Loot])
            list.Clear();
        foreach (var root in Scenes.Roots)
            if (root.Active)
                Look(root);
    }

    // One walk in tree order that sorts as it goes, since most of what it meets is none of these.
    void Look(Node node)
    {
        foreach (var thing in node.Behaviours)
            Note(thing);
        foreach (var child in node.Children)
            if (child.Active)
                Look(child);
    }

    void Note(Behaviour thing)
    {
        switch (thing)
        {
            case EnemyEntity { CurrentLife: > 0 } enemy:
                Enemies.Add(enemy);
                break;
            case LootMotion { CanBeMerged: true } loot:
                Loot.Add(loot);
                break;
            case Decal { IsWarning: true } mark:
                marks.Add(mark);
                break;
            case BaseProjectile shot when shot.collisionMask.Contains(Layers.Player):
                shots.Add((shot.Node.Position.Flat, shot.Node.Forward.Flat * shot.Parameters.speed));
                break;
            case BounceProjectile ball:
                shots.Add((ball.Node.Position.Flat, ball.Node.Forward.Flat * ball.speed));
                break;
        }
    }

    /// <summary>
    /// Keeps apart the enemies that could come near any point within <paramref name="stride"/> of here in the time looked
    /// ahead; the others add nothing to the danger, and there are often hundreds of them.
    /// </summary>
    public void Around(Vector3 here, float stride, float seconds)
    {
        close.Clear();
        var reach = stride + ChampionRadius + MaxChaseSpeed * seconds + EnemyReach;
        foreach (var enemy in Enemies)
        {
            var (position, extent) = (enemy.Node.Position.Flat, enemy.MotionCollider.WorldExtent.X);
            if (Vector3.Distance(position, here) - extent < reach)
                close.Add((position, extent, enemy.isBoss || enemy.isElite ? 2 : 1, MathF.Min(enemy.MoveSpeed, MaxChaseSpeed)));
        }
    }

    /// <summary>How bad it would be to stand there that many seconds from now. About 1 is a sure hit.</summary>
    public float DangerAt(Vector3 point, float seconds)
    {
        var danger = Physics.AnyWithin(point, ChampionRadius, LayerMask.Of(Layers.EnemyAttack), triggers: true) ? 0.5f : 0;
        foreach (var (position, extent, weight, chase) in close)
        {
            // Everything here walks straight at the champion.
            var gap = Vector3.Distance(position, point) - extent - ChampionRadius;
            danger += weight * Falloff(gap - chase * seconds, reach: EnemyReach);
        }

        foreach (var (position, velocity) in shots)
        {
            var passing = Vector3.Dot(point - position, velocity) / (velocity.LengthSquared() + 0.01f);
            var nearest = Math.Clamp(passing, seconds - 0.2f, seconds + 0.2f);
            danger += Falloff(Vector3.Distance(position + velocity * nearest, point) - ChampionRadius - 0.3f, reach: 0.5f);
        }

        foreach (var mark in marks)
            danger += 1.5f * Falloff(mark.GapTo(point) - ChampionRadius, reach: 0.5f);
        return danger;
    }

    // It goes on rising inside, which shows the way out.
    static float Falloff(float gap, float reach) => gap <= 0 ? 1 - gap / 3 : gap >= reach ? 0 : MathF.Pow(1 - gap / reach, 2);
}
