namespace Gloamreach.Engine;

/// <summary>
/// Asks what is where. Play is planar: heights are ignored, and every shape is its outline on the ground. Queries see a moved
/// node at once, skip triggers unless asked, and fill the caller's buffer, so they may nest.
/// </summary>
public static class Physics
{
    public static CollisionMatrix Matrix { get; set; } = CollisionMatrix.Everything();

    /// <summary>While set, nothing is pushed and no contact begins or ends. Queries still answer.</summary>
    public static bool IsFrozen { get; set; }

    internal static PhysicsWorld World { get; private set; } = new();

    /// <summary>The first collider along a ray. One that the ray starts inside is not hit.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, float distance, LayerMask mask, out RayHit hit, bool triggers = false) =>
        SphereCast(origin, 0, direction, distance, mask, out hit, triggers);

    /// <summary>The colliders along a ray, nearest first. Returns how many were written.</summary>
    public static int RaycastAll(
        Vector3 origin, Vector3 direction, float distance, LayerMask mask, Span<RayHit> hits, bool triggers = false) =>
        Cast(origin, 0, direction, distance, mask, hits, triggers);

    /// <summary>The first collider that a moving sphere meets. One that it already overlaps is not hit.</summary>
    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, float distance, LayerMask mask, out RayHit hit, bool triggers = false)
    {
        hit = default;
        return Cast(origin, radius, direction, distance, mask, new Span<RayHit>(ref hit), triggers) > 0;
    }

    public static bool Linecast(Vector3 from, Vector3 to, LayerMask mask, out RayHit hit, bool triggers = false) =>
        Raycast(from, to - from, Vector3.Distance(from, to), mask, out hit, triggers);

    /// <summary>The colliders that a sphere touches, nearest first. Returns how many were written.</summary>
    public static int OverlapSphere(Vector3 center, float radius, LayerMask mask, Span<Collider> found, bool triggers = false) =>
        Overlap(Footprint.Disc(center.XZ, radius), mask, found, triggers);

    /// <summary>The colliders that a turned box touches, nearest first. Returns how many were written.</summary>
    public static int OverlapBox(
        Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask mask, Span<Collider> found, bool triggers = false)
    {
        var forward = Vector3.FromHeading(rotation.Heading).XZ;
        var box = new Footprint(center.XZ, forward, Vector2.Abs(halfExtents.XZ), 0);
        return Overlap(box, mask, found, triggers);
    }

    public static bool AnyWithin(Vector3 center, float radius, LayerMask mask, bool triggers = false)
    {
        Collider first = null!;
        return OverlapSphere(center, radius, mask, new Span<Collider>(ref first), triggers) > 0;
    }

    /// <summary>The nearest ground point, at most <paramref name="within"/> away, where a walker is clear of obstacles.</summary>
    public static bool NearestWalkable(Vector3 point, float within, LayerMask obstacles, out Vector3 walkable)
    {
        const float Clearance = 0.5f;
        const int Attempts = 8;

        var start = point.XZ;
        var spot = start;
        var nearby = Search(start, new Vector2(within + Clearance));
        var isClear = false;
        for (var attempt = 0; attempt < Attempts && !isClear; attempt++)
        {
            isClear = true;
            foreach (var slot in nearby)
            {
                ref var proxy = ref World.Grid.Proxies[slot];
                if (!Accepts(proxy, obstacles, triggers: false) || proxy.Collider is GroundCollider)
                    continue;

                var gap = proxy.Shape.DistanceTo(spot, out var normal) - Clearance;
                if (gap < -1e-3f)
                    (spot, isClear) = (spot - normal * gap, false);
            }
        }

        walkable = spot.OnGround;
        return isClear && Vector2.Distance(start, spot) <= within;
    }

    internal static void Step(float seconds)
    {
        if (!IsFrozen)
            World.Step(seconds, Matrix);
    }

    internal static void Reset() => (World, Matrix, IsFrozen) = (new PhysicsWorld(), CollisionMatrix.Everything(), false);

    static ReadOnlySpan<int> Search(Vector2 center, Vector2 extent)
    {
        World.Grid.RefreshStale();
        return World.Grid.Search(center, extent);
    }

    // A crowd fills a query's cells with colliders that its mask turns away: their kind, as the step last read it, is in
    // the grid, where asking each collider and its node would fetch both from memory.
    static bool Accepts(in Proxy proxy, LayerMask mask, bool triggers) => proxy.KindIsKnown
        ? (triggers || proxy.IsSolid) && mask.Contains(proxy.Layer)
        : (triggers || !proxy.Collider.IsTrigger) && mask.Contains(proxy.Collider.Node.Layer);

    static int Overlap(in Footprint area, LayerMask mask, Span<Collider> found, bool triggers)
    {
        var nearest = new NearestFirst<Collider>(found, stackalloc float[found.Length]);
        foreach (var slot in Search(area.Center, area.Extent))
        {
            ref var proxy = ref World.Grid.Proxies[slot];
            if (Accepts(proxy, mask, triggers) && proxy.Collider is not GroundCollider
                && area.GapTo(proxy.Shape, out _) <= 0)
                nearest.Offer(proxy.Collider, Vector2.DistanceSquared(area.Center, proxy.Shape.Center));
        }

        return nearest.Count;
    }

    static int Cast(Vector3 origin, float radius, Vector3 direction, float distance, LayerMask mask,
        Span<RayHit> hits, bool triggers)
    {
        const float Horizon = 1e4f;

        if (direction == Vector3.Zero)
            return 0;

        direction = Vector3.Normalize(direction);
        distance = MathF.Min(distance, Horizon);
        var (start, velocity) = (origin.XZ, direction.XZ);
        var halfway = velocity * (distance / 2);
        var nearest = new NearestFirst<RayHit>(hits, stackalloc float[hits.Length]);
        foreach (var slot in Search(start + halfway, Vector2.Abs(halfway) + new Vector2(radius)))
        {
            ref var proxy = ref World.Grid.Proxies[slot];
            if (!Accepts(proxy, mask, triggers))
                continue;

            if (proxy.Collider is GroundCollider)
            {
                var fall = (radius - origin.Y) / direction.Y;
                if (direction.Y < 0 && fall >= 0 && fall <= distance
                    && proxy.Shape.DistanceTo(start + velocity * fall, out _) <= 0)
                    nearest.Offer(new RayHit(proxy.Collider, (start + velocity * fall).OnGround, Vector3.UnitY, fall), fall);
            }
            else if (proxy.Shape.Cast(start, velocity, radius, out var time) && time <= distance)
            {
                proxy.Shape.DistanceTo(start + velocity * time, out var away);
                var normal = away.OnGround;
                nearest.Offer(new RayHit(proxy.Collider, origin + direction * time - normal * radius, normal, time), time);
            }
        }

        return nearest.Count;
    }

    /// <summary>Keeps a buffer sorted, so that one too small for every answer holds the ones that matter.</summary>
    ref struct NearestFirst<T>(Span<T> items, Span<float> distances)
    {
        readonly Span<T> items = items;
        readonly Span<float> distances = distances;

        public int Count { get; private set; }

        public void Offer(T item, float distance)
        {
            var place = Count;
            while (place > 0 && distances[place - 1] > distance)
                place--;
            if (place == items.Length)
                return;

            Count = Math.Min(Count + 1, items.Length);
            items[place..(Count - 1)].CopyTo(items[(place + 1)..]);
            distances[place..(Count - 1)].CopyTo(distances[(place + 1)..]);
            items[place] = item;
            distances[place] = distance;
        }
    }
}
