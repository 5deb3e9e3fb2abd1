using System.Runtime.InteropServices;

namespace Gloamreach.Engine;

/// <summary>
/// Pushes overlapping discs apart and out of walls. Of two that overlap, the one that walked into the other gives way most.
/// Pressure therefore does not build towards the middle of a crowd, and a few passes settle one of any depth.
/// </summary>
sealed class CrowdSolver
{
    const int Passes = 4;
    const float Stiffness = 0.5f;

    /// <summary>The share of the blame that even a body standing still takes, in units walked per step.</summary>
    const float BaseBlame = 0.004f;

    // A pair carries its reach, which every pass needs and which would otherwise be read from both proxies each time.
    readonly List<(int A, int B, float ShareOfA, float Reach)> crowded = [];
    readonly List<(int Mover, int Obstacle)> blocked = [];

    public void Add(Proxy[] proxies, int a, int b, Vector2 towardsA)
    {
        ref var first = ref proxies[a];
        ref var second = ref proxies[b];
        if (first.InverseMass > 0 && second.InverseMass > 0)
        {
            var blameA = first.InverseMass * (BaseBlame + MathF.Max(0, -Vector2.Dot(first.Stride, towardsA)));
            var blameB = second.InverseMass * (BaseBlame + MathF.Max(0, Vector2.Dot(second.Stride, towardsA)));
            crowded.Add((a, b, blameA / (blameA + blameB), first.Shape.Radius + second.Shape.Radius));
        }
        else if (first.InverseMass > 0 || second.InverseMass > 0)
        {
            blocked.Add(first.InverseMass > 0 ? (a, b) : (b, a));
        }
    }

    /// <summary>Moves the centres, which are indexed like the proxies, and forgets the pairs.</summary>
    public void Solve(Proxy[] proxies, Span<Vector2> centers)
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            Separate(centers);
            KeepOutOfObstacles(proxies, centers);
        }

        crowded.Clear();
        blocked.Clear();
    }

    void Separate(Span<Vector2> centers)
    {
        foreach (var (a, b, shareOfA, reach) in CollectionsMarshal.AsSpan(crowded))
        {
            var offset = centers[a] - centers[b];
            var distanceSquared = offset.LengthSquared();
            if (distanceSquared >= reach * reach)
                continue;

            // Bodies spawned on one spot part in directions of their own, so that they form a clump and not a line.
            var distance = MathF.Sqrt(distanceSquared);
            var direction = distance > 1e-5f ? offset / distance : new Vector2(MathF.Sin(a + 2 * b), MathF.Cos(a + 2 * b));
            var push = direction * ((reach - distance) * Stiffness);
            centers[a] += push * shareOfA;
            centers[b] -= push * (1 - shareOfA);
        }
    }

    void KeepOutOfObstacles(Proxy[] proxies, Span<Vector2> centers)
    {
        foreach (var (mover, obstacle) in CollectionsMarshal.AsSpan(blocked))
        {
            var gap = proxies[obstacle].Shape.DistanceTo(centers[mover], out var normal) - proxies[mover].Shape.Radius;
            if (gap < 0)
                centers[mover] -= normal * gap;
        }
    }
}
