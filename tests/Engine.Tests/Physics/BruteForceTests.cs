/*
 * Asks the engine and a simple sampler the same questions about random scenes that change every
 * round. Scatter fills a scene, and Disturb and Rekind change one collider at a time. The sampler
 * rests on Distance, with which Gap and Approach measure from points along an outline. Agree lets
 * either answer pass within the doubt and otherwise requires both to match.
 */
namespace Gloamreach.Engine.Tests;

/// <summary>Checks queries and contacts on random scenes against plain point sampling, which shares no code with them.</summary>
public sealed class BruteForceTests : EngineTest
{
    const float Sampling = 0.02f;

    /// <summary>Sampling cannot judge what only just touches, or only just misses.</summary>
    const float Doubt = 0.06f;

    // Around the origin the grid wraps; around 96 m its rows are read from two words of cells. In a pile a few metres
    // across, colliders leave and join long chains at every place along them.
    [Theory]
    [InlineData(0, 14)]
    [InlineData(-520, 14)]
    [InlineData(96, 14)]
    [InlineData(0, 2.5f)]
    public void QueriesAgreeWithSampling(float offset, float spread)
    {
        var middle = new Vector3(offset, 0, offset);
        var colliders = Scatter(120, middle, spread);
        var found = new Collider[200];
        var hits = new RayHit[200];
        var mask = LayerMask.Of(1, 2);
        for (var round = 0; round < 150; round++)
        {
            // Nine rounds in ten have no step between this change and the queries, so a query must
            // follow a move or a switch by itself.
            Disturb(Dice.Pick(colliders), middle, spread);

            // A step reads each collider's layer and solidity into the grid, which queries trust until one of them changes.
            if (round % 10 == 0)
                Host.Tick();
            if (Dice.Chance(0.2f))
                Rekind(Dice.Pick(colliders));
            var (point, direction, triggers) = (middle + Dice.InDisc() * spread, Dice.Direction(), Dice.Chance(0.5f));
            var radius = Dice.Chance(0.5f) ? 0 : Dice.Range(0.1f, 2f);
            var eligible = colliders.FindAll(c => c.IsRunning && mask.Contains(c.Node.Layer) && (triggers || !c.IsTrigger));

            var inSphere = found[..Physics.OverlapSphere(point, radius, mask, found, triggers)];
            Assert.Subset(eligible.ToHashSet(), inSphere.ToHashSet());
            foreach (var collider in eligible)
                Agree(Distance(collider, point) - radius, inSphere.Contains(collider));

            // This box is not put in a scene; it only gives Gap the shape that the query is asked
            // about.
            var box = new BoxCollider { Size = new(Dice.Range(0.2f, 5f), Dice.Range(0.2f, 5f)) };
            new Node { Position = point, Forward = direction }.Add(box);
            var inBox = found[..Physics.OverlapBox(point, box.Size.OnGround / 2, box.Node.Rotation, mask, found, triggers)];
            foreach (var collider in eligible)
                Agree(Gap(box, collider), inBox.Contains(collider));

            // Colliders within Doubt of the start are left out; the rest count as hit where some
            // sample along the 9 units lies inside them.
            var onRay = hits[..Physics.RaycastAll(point, direction, 9, mask, hits, triggers)];
            Assert.Equal(onRay.OrderBy(hit => hit.Distance), onRay);
            foreach (var collider in eligible.Where(c => Distance(c, point) > Doubt))
                Agree(Steps(9).Min(along => Distance(collider, point + direction * along)),
                    onRay.Any(hit => hit.Collider == collider));

            // Up to the reported hit, or over all 9 units when there is none, the swept sphere may
            // not have entered anything it began clear of.
            var swept = Physics.SphereCast(point, radius, direction, 9, mask, out var first, triggers);
            foreach (var collider in eligible.Where(c => Distance(c, point) > radius + Doubt))
                Assert.All(Steps(swept ? first.Distance : 9),
                    along => Assert.True(Distance(collider, point + direction * along) > radius - Doubt));
            if (swept)
            {
                // The hit point must lie on the surface, and 0.2 along the normal must be 0.2
                // away, which fails if the normal points inwards.
                Assert.Equal(0, Distance(first.Collider, first.Point), Doubt);
                Assert.Equal(0.2f, Distance(first.Collider, first.Point + first.Normal * 0.2f), Doubt);
            }
        }
    }

    [Fact]
    public void ContactsAgreeWithSampling()
    {
        Physics.Matrix = new CollisionMatrix().Allow(1, 1, 2).Allow(3, 2);
        var colliders = Scatter(40, Vector3.Zero, 7);
        var logs = colliders.ConvertAll(collider => collider.Node.Add<ContactLog>());
        for (var round = 0; round < 25; round++)
        {
            for (var i = 0; i < 8; i++)
                Disturb(Dice.Pick(colliders), Vector3.Zero, 7);
            Host.Tick();

            foreach (var (own, log) in colliders.Zip(logs))
            {
                foreach (var other in colliders.Where(other => other != own))
                {
                    var canMeet = own.IsRunning && other.IsRunning && Physics.Matrix[own.Node.Layer].Contains(other.Node.Layer);
                    // The offset centres the doubtful band on a gap of 0.04: below -0.06 a contact
                    // must be reported, above 0.14 it must not, and between them either answer
                    // passes. Pairs that cannot meet get 1 and must be absent.
                    Agree(canMeet ? Gap(own, other) - 0.04f : 1, log.Touching.Contains(other), Doubt + 0.04f);
                }
            }
        }
    }

    static void Agree(float gap, bool reported, float doubt = Doubt) =>
        Assert.True(MathF.Abs(gap) < doubt || reported == gap < 0, $"A gap of {gap} was reported as touching: {reported}");

    static IEnumerable<float> Steps(float length) => Enumerable.Range(0, (int)(length / Sampling) + 1).Select(i => i * Sampling);

    /// <summary>
    /// The two walls are part of count and share one middle; the rest are thrown over the whole
    /// spread, so they can stand across a wall. Scales are uniform, as Distance needs.
    /// </summary>
    static List<Collider> Scatter(int count, Vector3 middle, float spread)
    {
        List<Collider> colliders =
            [WallCollider.Round(spread * 0.9f), new WallCollider { Size = new(spread * 1.7f), CornerRadius = 2 }];
        while (colliders.Count < count)
        {
            colliders.Add(Dice.Range(0, 3) switch
            {
                0 => new DiscCollider { Radius = Dice.Range(0.2f, 1f), Center = Dice.InDisc() },
                1 => new CapsuleCollider { Radius = Dice.Range(0.2f, 0.6f), Length = Dice.Range(0.2f, 4f) },
                _ => new BoxCollider { Size = new(Dice.Range(0.3f, 4f), Dice.Range(0.3f, 2f)), Center = Dice.InDisc() },
            });
        }

        foreach (var collider in colliders)
        {
            var isWall = collider is WallCollider;
            collider.IsTrigger = Dice.Chance(0.3f);
            Scenes.Add(new Node
            {
                Layer = isWall ? 2 : Dice.Range(1, 4),
                Position = middle + (isWall ? Vector3.Zero : Dice.InDisc() * spread),
                Heading = Dice.Range(0f, 360f),
                LocalScale = new(isWall ? 1 : Dice.Range(0.6f, 1.5f)),
            }.With(collider));
        }

        return colliders;
    }

    static void Disturb(Collider collider, Vector3 middle, float spread)
    {
        if (Dice.Chance(0.3f))
            collider.Enabled = !collider.Enabled;
        else if (collider is not WallCollider)
            (collider.Node.Position, collider.Node.Heading) = (middle + Dice.InDisc() * spread, Dice.Range(0f, 360f));
    }

    static void Rekind(Collider collider)
    {
        if (Dice.Chance(0.5f))
            collider.IsTrigger = !collider.IsTrigger;
        else
            collider.Node.Layer = Dice.Range(1, 4);
    }

    /// <summary>
    /// Reduces each shape to a rectangle of half sizes, rounded by a radius. A wall 23.8 wide with
    /// corners of 2 has a half size of 11.9 - 2 = 9.9.
    /// </summary>
    static (Vector2 Half, float Radius) Dimensions(Collider collider) => collider switch
    {
        DiscCollider disc => (Vector2.Zero, disc.Radius),
        CapsuleCollider capsule => (new(0, capsule.Length / 2), capsule.Radius),
        BoxCollider box => (box.Size / 2, 0),
        WallCollider wall => (wall.Size / 2 - new Vector2(wall.CornerRadius), wall.CornerRadius),
        _ => throw new ArgumentException(null, nameof(collider)),
    };

    /// <summary>
    /// Signed distance to the solid part, negative inside it. The point is turned into the
    /// collider's frame, folded into one quadrant and measured from the rectangle: for half (1,
    /// 0.5), the point (4, 4.5) is (3, 4) beyond and 5 away, while the middle gives -0.5. Only
    /// Scale.X is read, so the scale must be uniform.
    /// </summary>
    static float Distance(Collider collider, Vector3 point)
    {
        var (half, radius) = Dimensions(collider);
        var beyond = Vector2.Abs((point - collider.WorldCenter).Turned(-collider.Node.Heading).XZ) / collider.Node.Scale.X - half;
        var distance = Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
        // A wall is solid outside its outline, so its sign is turned round.
        return distance * collider.Node.Scale.X * (collider is WallCollider ? -1 : 1);
    }

    /// <summary>
    /// Two walls count as overlapping, and against a wall only the other shape is walked. Centres
    /// over 8 apart cannot touch, as the longest capsule reaches (2 + 0.6) * 1.5 = 3.9. Other pairs
    /// are walked both ways, since a small disc inside a large box shows only when the disc is
    /// walked.
    /// </summary>
    static float Gap(Collider a, Collider b) =>
        a is WallCollider && b is WallCollider ? -1
        : a is WallCollider ? Approach(b, a)
        : b is WallCollider ? Approach(a, b)
        : Vector3.Distance(a.WorldCenter, b.WorldCenter) > 8 ? 1
        : MathF.Min(Approach(a, b), Approach(b, a));

    /// <summary>Walks round the rectangle at the core of one collider, measuring the distance to the other.</summary>
    static float Approach(Collider walked, Collider other)
    {
        var (half, radius) = Dimensions(walked);
        // Gives 101 values from -1 to 1 along each side of a square, which half then stretches;
        // for a disc half is zero and all points fall on its centre.
        var outline = Steps(2).Select(step => step - 1)
            .SelectMany(t => new Vector2[] { new(t, -1), new(t, 1), new(-1, t), new(1, t) });
        return outline.Min(at => Distance(other, walked.Node.ToWorld(walked.Center + (at * half).OnGround)))
            - radius * walked.Node.Scale.X;
    }
}
