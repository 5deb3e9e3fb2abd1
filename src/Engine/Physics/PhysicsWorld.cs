namespace Gloamreach.Engine;

/// <summary>The live colliders and bodies, and the step that settles them once the behaviours have moved them.</summary>
sealed class PhysicsWorld
{
    /// <summary>Pairs this close are solved too, since pushing their neighbours may bring them together.</summary>
    const float CrowdMargin = 0.1f;

    const float ObstacleMargin = 0.5f;

    /// <summary>How many colliders ahead of the one being read their objects are fetched.</summary>
    const int Ahead = 8;

    /// <summary>
    /// The most neighbours that one body is pushed against in a step. A body in an orderly crowd has fewer than half as
    /// many; past that it is in a pile, whose pairs would otherwise grow with its square.
    /// </summary>
    const int MostNeighbours = 16;

    /// <summary>A step over fewer colliders than this stays in the nearer caches however they are numbered.</summary>
    const int SortedFrom = 512;

    readonly CrowdSolver solver = new();
    readonly ContactTracker contacts = new();
    Vector2[] centers = [];
    Kind[] kinds = [];
    bool[] quiet = [], common = [];
    int commonLayers;
    CollisionMatrix? knownMatrix;
    int knownVersion;

    /// <summary>How many bodies met their most neighbours in the last step: only then do shortcuts pay for their laying.</summary>
    int crowded;
    int activations;

    public ColliderGrid Grid { get; } = new();

    // A list, not a set, so that the end of a step can fetch the bodies ahead of the one it reads.
    readonly List<Body> bodies = [];

    public int NextActivation() => ++activations;

    public void Join(Body body)
    {
        body.Place = bodies.Count;
        bodies.Add(body);
    }

    public void Leave(Body body)
    {
        // A body may have joined a world that has since been replaced.
        if (body.Place == ColliderGrid.End || body.Place >= bodies.Count || bodies[body.Place] != body)
            return;
        var last = bodies[^1];
        (bodies[body.Place], last.Place) = (last, body.Place);
        bodies.RemoveAt(bodies.Count - 1);
        body.Place = ColliderGrid.End;
    }

    public void Step(float seconds, CollisionMatrix matrix)
    {
        Grid.RefreshStale();
        Grid.SortByCell(SortedFrom);
        Grid.Tighten();
        Prepare(matrix);
        StopRunnersAtObstacles();
        var takesShortcuts = crowded * 32 > Grid.Count;
        if (takesShortcuts)
            LayShortcuts();
        FindPairs(takesShortcuts);
        Settle();
        EndSteps(seconds);
        contacts.Report();
    }

    void EndSteps(float seconds)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (i + Ahead < bodies.Count)
                Prefetch.Line(bodies[i + Ahead]);
            if (i + Ahead / 2 < bodies.Count)
                Prefetch.Fields(bodies[i + Ahead / 2].Node);
            bodies[i].EndStep(seconds);
        }
    }

    void Prepare(CollisionMatrix matrix)
    {
        var proxies = Grid.Proxies.AsSpan(0, Grid.Count);
        if (kinds.Length < Grid.Proxies.Length)
        {
            kinds = new Kind[Grid.Proxies.Length];
            contacts.MakeRoom(Grid.Proxies.Length);
        }
        if (matrix != knownMatrix || matrix.Version != knownVersion)
        {
            (knownMatrix, knownVersion) = (matrix, matrix.Version);
            foreach (ref var proxy in proxies)
                proxy.KindIsKnown = false;
        }

        for (var slot = 0; slot < proxies.Length; slot++)
        {
            FetchAhead(proxies, slot);
            ref var proxy = ref proxies[slot];
            var collider = proxy.Collider;
            if (!proxy.KindIsKnown)
            {
                proxy.Layer = collider.Node.Layer;
                proxy.Meets = collider is GroundCollider ? LayerMask.None : matrix[proxy.Layer];
                proxy.Hears = collider.HeardLayers();
                proxy.Owner = (object?)collider.Body ?? collider.Node;
                proxy.IsSolid = !collider.IsTrigger;
                proxy.KindIsKnown = true;
            }

            var body = proxy.IsSolid && proxy.Shape.IsDisc ? collider.PushedBody : null;
            proxy.InverseMass = body is null ? 0 : 1 / body.Mass;
            proxy.Stride = body is null ? Vector2.Zero : body.Stride.XZ;
            kinds[slot] = new Kind(proxy.Layer, proxy.Meets, proxy.Hears, proxy.InverseMass, proxy.IsSolid);
        }
    }

    /// <summary>
    /// A body that covered more than its radius may have jumped a thin obstacle: it is put back where they met.
    /// </summary>
    void StopRunnersAtObstacles()
    {
        var proxies = Grid.Proxies;
        foreach (ref var runner in proxies.AsSpan(0, Grid.Count))
        {
            var (stride, radius) = (runner.Stride, runner.Shape.Radius);
            if (stride.LengthSquared() <= radius * radius)
                continue;

            var start = runner.Shape.Center - stride;
            var reached = 1f;
            foreach (var slot in Grid.Search(start + stride / 2, Vector2.Abs(stride) / 2 + runner.Extent))
            {
                ref var other = ref proxies[slot];

                // The cast is thinner than the body, which would otherwise catch on a wall that it slides along.
                if (other is { IsSolid: true, InverseMass: 0 } && Meet(runner, other)
                    && other.Shape.Cast(start, stride, radius / 2, out var time))
                    reached = MathF.Min(reached, time);
            }

            if (reached < 1)
                runner.Collider.Node.Position -= (stride * (1 - reached)).OnGround;
        }

        Grid.RefreshStale();
    }

    /// <summary>
    /// Lays the grid's shortcuts. A layer is common when more than an eighth of all colliders stand on it. A body of a common
    /// crowd is done with its pile once it has met its most neighbours: what is left are pairs that it would turn away, the
    /// quiet ones, which no such body hears nor hear them. A collider that meets no common layer turns away everything on
    /// them from the start.
    /// </summary>
    void LayShortcuts()
    {
        var count = Grid.Count;
        if (quiet.Length < count)
            (quiet, common) = (new bool[Grid.Proxies.Length], new bool[Grid.Proxies.Length]);
        Span<int> perLayer = stackalloc int[32];
        perLayer.Clear();
        for (var slot = 0; slot < count; slot++)
            perLayer[kinds[slot].Layer]++;
        commonLayers = 0;
        for (var layer = 0; layer < perLayer.Length; layer++)
            commonLayers |= perLayer[layer] * 8 > count ? 1 << layer : 0;

        var (crowdLayers, crowdHears) = (0, 0);
        for (var slot = 0; slot < count; slot++)
        {
            if (IsCommonCrowd(kinds[slot]))
                (crowdLayers, crowdHears) = (crowdLayers | 1 << kinds[slot].Layer, crowdHears | kinds[slot].Hears.Bits);
        }

        for (var slot = 0; slot < count; slot++)
        {
            ref readonly var kind = ref kinds[slot];
            var unheard = (kind.Hears.Bits & crowdLayers) == 0 && (crowdHears & 1 << kind.Layer) == 0;
            quiet[slot] = unheard && (!kind.IsSolid || kind.InverseMass > 0);
            common[slot] = (commonLayers & 1 << kind.Layer) != 0;
        }

        Grid.LayShortcuts(quiet.AsSpan(0, count), common.AsSpan(0, count));
    }

    bool IsCommonCrowd(in Kind kind) => kind.InverseMass > 0 && (commonLayers & 1 << kind.Layer) != 0;

    void FindPairs(bool takesShortcuts)
    {
        var proxies = Grid.Proxies;
        crowded = 0;
        for (var a = 0; a < Grid.Count; a++)
        {
            ref var proxy = ref proxies[a];
            if (proxy.Meets == LayerMask.None)
                continue;

            // Each pair is taken once: by its large member, else by the earlier.
            var isLarge = proxy.Cell == ColliderGrid.LargeCell;
            var margin = proxy is { IsSolid: true, InverseMass: 0 } ? ObstacleMargin : CrowdMargin;
            var isCrowd = takesShortcuts && IsCommonCrowd(kinds[a]);
            var meetsNoCommon = takesShortcuts && (kinds[a].Meets.Bits & commonLayers) == 0;
            if (!isLarge && (isCrowd || meetsNoCommon))
            {
                var finder = new PairFinder(this, proxies, a, margin, isCrowd);
                Grid.Walk(proxy.Shape.Center, proxy.Extent + new Vector2(margin), a, ref finder, meetsNoCommon);
                crowded += finder.IsDone ? 1 : 0;
                continue;
            }

            // A room's wall is near few of those inside it: the rest are passed over without working out their gaps.
            var neighbours = 0;
            var after = isLarge ? ColliderGrid.End : a;
            var isRoom = proxy.Shape.Hollow;
            foreach (var b in Grid.Search(proxy.Shape.Center, proxy.Extent + new Vector2(margin), isLarge, after))
            {
                if ((b > a || (isLarge && proxies[b].Cell != ColliderGrid.LargeCell))
                    && !(isRoom && proxy.Shape.SurelyHolds(proxies[b].Shape, proxies[b].Extent, margin)))
                    Examine(proxies, a, b, margin, ref neighbours);
            }

            crowded += neighbours >= MostNeighbours ? 1 : 0;
        }
    }

    // A collider, and then what it leads to, is on its way some slots before it is read.
    static void FetchAhead(ReadOnlySpan<Proxy> proxies, int slot)
    {
        if (slot + Ahead < proxies.Length)
            Prefetch.Fields(proxies[slot + Ahead].Collider);
        if (slot + Ahead / 2 >= proxies.Length)
            return;
        var collider = proxies[slot + Ahead / 2].Collider;
        Prefetch.Fields(collider.Node);
        Prefetch.Fields(collider.Body);
    }

    static bool Meet(in Proxy a, in Proxy b) => a.Meets.Contains(b.Layer) && b.Meets.Contains(a.Layer);

    // Most pairs in a pile are turned away before their shapes are needed, so they are judged on their kinds alone.
    void Examine(Proxy[] proxies, int a, int b, float margin, ref int neighbours)
    {
        ref readonly var first = ref kinds[a];
        ref readonly var second = ref kinds[b];
        var pushes = first.IsSolid && second.IsSolid && first.InverseMass + second.InverseMass > 0;
        var heard = first.Hears.Contains(second.Layer) || second.Hears.Contains(first.Layer);
        if (!(pushes || heard) || !(first.Meets.Contains(second.Layer) && second.Meets.Contains(first.Layer)))
            return;

        if (!heard && first.InverseMass > 0 && second.InverseMass > 0 && neighbours++ >= MostNeighbours)
            return;

        ref var one = ref proxies[a];
        ref var other = ref proxies[b];
        var gap = one.Shape.GapTo(other.Shape, out var towardsFirst);
        if (gap > margin || one.Owner == other.Owner)
            return;

        if (pushes)
            solver.Add(proxies, a, b, towardsFirst);
        if (heard)
            contacts.Observe(one.Collider, other.Collider, gap, towardsFirst);
    }

    /// <summary>Examines what a walk finds; a body in a crowd lets it pass over the quiet once it has its most neighbours.</summary>
    struct PairFinder(PhysicsWorld world, Proxy[] proxies, int a, float margin, bool isCrowd) : IFinder
    {
        int neighbours;

        public readonly bool IsDone => neighbours >= MostNeighbours;

        public bool Found(int b)
        {
            world.Examine(proxies, a, b, margin, ref neighbours);
            return isCrowd && IsDone;
        }
    }

    /// <summary>What pairing reads of a proxy, a few to a cache line.</summary>
    readonly record struct Kind(int Layer, LayerMask Meets, LayerMask Hears, float InverseMass, bool IsSolid);

    void Settle()
    {
        var proxies = Grid.Proxies;
        if (centers.Length < proxies.Length)
            centers = new Vector2[proxies.Length];
        for (var slot = 0; slot < Grid.Count; slot++)
            centers[slot] = proxies[slot].Shape.Center;

        solver.Solve(proxies, centers);

        // A collider is on its way before its node is asked for, which would otherwise wait for the collider to come.
        for (var slot = 0; slot < Grid.Count; slot++)
        {
            if (slot + 2 * Ahead < Grid.Count)
                Prefetch.Line(proxies[slot + 2 * Ahead].Collider);
            if (slot + Ahead < Grid.Count)
                Prefetch.Fields(proxies[slot + Ahead].Collider.Node);
            var push = centers[slot] - proxies[slot].Shape.Center;
            if (push != Vector2.Zero)
                proxies[slot].Collider.Node.Position += push.OnGround;
        }
    }
}
