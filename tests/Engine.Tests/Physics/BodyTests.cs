/*
 * Runs the physics step over bodies that are pushed, piled, shot or teleported and checks where
 * they end and which contacts are heard. Walker makes the usual solid disc with a Body, while
 * ContactLog, added to a node, records the contacts reported to it. The tests move nodes by
 * setting Position, and the next Host.Tick or Host.Run works out the collisions.
 */
namespace Gloamreach.Engine.Tests;

public sealed class BodyTests : EngineTest
{
    const float Radius = 0.45f;
    const float Stride = 3 * Clock.StepSeconds;

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void ACrowdPressingOnOnePointSettlesWithoutOverlapOrLeaks(float goalX)
    {
        Scenes.Add(new Node().With(WallCollider.Round(16)));
        var crowd = Enumerable.Range(0, 400).Select(_ => Walker(Dice.InDisc() * 15)).ToList();
        // A goal of 30 lies beyond the wall at 16, so that crowd is pressed against the wall and
        // not round a free point.
        var goal = new Vector3(goalX, 0, 0);
        for (var step = 0; step < 700; step++)
            Press();

        var jitter = 0f;
        for (var step = 0; step < 50; step++)
        {
            var before = crowd.ConvertAll(body => body.Velocity);
            Press();
            jitter += crowd.Zip(before, (body, was) => Vector3.Distance(body.Velocity, was)).Average() / 50;
        }

        var places = crowd.ConvertAll(body => body.Node.Position);
        var closest = places.SelectMany((a, i) => places.Skip(i + 1).Select(b => Vector3.Distance(a, b))).Min();
        // Touching bodies stand 0.9 apart: less than 0.72 would be too much overlap, and more than
        // 0.9 would mean that no two are pressed together.
        Assert.InRange(closest, 2 * Radius * 0.8f, 2 * Radius);
        Assert.InRange(jitter, 0, 0.15f);
        Assert.All(places, place => Assert.InRange(place.Length(), 0, 16 - Radius + 1e-3f));

        void Press()
        {
            foreach (var body in crowd)
                body.Node.Position = body.Node.Position.MovedTowards(goal, Stride);
            Host.Tick();
        }
    }

    [Fact]
    public void APileOnOneSpotIsHeardWholeAndSpreadsOut()
    {
        var pile = Enumerable.Range(0, 300).Select(_ => Walker(Vector3.Zero)).ToList();
        var log = pile[150].Node.Add<ContactLog>();
        Host.Tick();
        Assert.Equal(299, log.Begun.Count);

        Host.Run(5);
        var places = pile.ConvertAll(body => body.Node.Position.XZ);
        var crowded = places.Max(place => places.Count(other => Vector2.Distance(place, other) < Radius));
        // Each place counts itself, so at most two others may still be closer than half the
        // touching distance.
        Assert.InRange(crowded, 1, 3);
    }

    // Bodies in a pile stop looking for one another after their most neighbours, and what meets only rare layers looks
    // at nothing else: neither may lose what comes after them.
    [Fact]
    public void WhatListensOrStandsInAPileIsStillMetByIt()
    {
        // Layer 0 meets itself and layer 1, and layer 5 meets only 6, so zone must pick target out
        // from among 200 bodies it cannot meet.
        Physics.Matrix = new CollisionMatrix().Allow(0, 0, 1).Allow(5, 6);
        var pile = Enumerable.Range(0, 200).Select(_ => Walker(Vector3.Zero)).ToList();
        var zone = Scenes.Add(new Node { Layer = 5 }.With(new DiscCollider { IsTrigger = true }).With(new ContactLog(), out var heard));
        var target = Scenes.Add(new Node { Layer = 6 }.With(new DiscCollider { IsTrigger = true }));
        Scenes.Add(new Node { Layer = 1 }.With(new DiscCollider { Radius = 0.7f, IsTrigger = true }).With(new ContactLog(), out var ear));
        Scenes.Add(new Node { Layer = 1 }.With(new DiscCollider { Radius = 0.6f }));

        // The first step finds the pile, the second takes the shortcuts through it.
        Host.Tick();
        Host.Tick();
        Assert.Equal(target, Assert.Single(heard.Touching).Node);
        // Centres less than 1.14 from the middle surely reach the ear of radius 0.7 and must be
        // heard; 20 is the least accepted if few are that near.
        var near = pile.Count(body => body.Node.Position.Length() < 0.7f + Radius - 0.01f);
        Assert.InRange(ear.Touching.Count(collider => collider.Node.Layer == 0), Math.Max(near, 20), 200);

        Host.Run(5);
        // The solid disc in the middle pushes centres out to 0.6 + 0.45 = 1.05, with 0.02 allowed.
        Assert.All(pile, body => Assert.InRange(body.Node.Position.Length(), 0.6f + Radius - 0.02f, 100));
    }

    // The step keeps what each collider is to it, and must hear of every change made while the collider is on.
    [Fact]
    public void ALayerListenerMatrixOrSolidityChangedWhileOnIsMetAtTheNextStep()
    {
        Physics.Matrix = new CollisionMatrix().Allow(0, 0, 1);
        var zone = Scenes.Add(new Node { Layer = 2 }.With(new DiscCollider { IsTrigger = true }));
        Scenes.Add(new Node { Layer = 1 }.With(new DiscCollider { IsTrigger = true }));
        Host.Tick();
        zone.Layer = 0;
        Host.Tick();
        var log = zone.Add<ContactLog>();
        Host.Tick();
        // The two overlapped for a step before the log was added, and it must still be told.
        Assert.Single(log.Touching);

        zone.Layer = 3;
        Host.Tick();
        Assert.Empty(log.Touching);
        // The matrix is changed in place, with no new one assigned, and the step must still
        // notice.
        Physics.Matrix.Allow(3, 1);
        Host.Tick();
        Assert.Single(log.Touching);

        var body = Walker(new Vector3(5, 0, 0));
        var post = Scenes.Add(new Node { Position = new(5.5f, 0, 0) }.With(new DiscCollider { IsTrigger = true }));
        Host.Tick();
        Assert.Equal(5, body.Node.Position.X);
        post.Get<DiscCollider>()!.IsTrigger = false;
        Host.Tick();
        Assert.True(body.Node.Position.X < 5);
    }

    [Fact]
    public void AShotMayBePutAwayAndFiredAgainFromInsideItsOwnHit()
    {
        Walker(Vector3.Zero);
        var shot = new Rebounding();
        Scenes.Add(new Node().With(new DiscCollider { IsTrigger = true }, shot));
        Host.Run(0.1f);
        Assert.Equal(1, shot.Hits);
    }

    [Fact]
    public void AFastBodyIsStoppedByAThinWallUnlessItTeleports()
    {
        Scenes.Add(new Node { Position = new(0, 0, 2) }.With(new BoxCollider { Size = new(10, 0.1f) }));
        var body = Walker(Vector3.Zero);
        var log = body.Node.Add<ContactLog>();
        Host.Tick();

        body.Node.Position += new Vector3(0, 0, 3);
        Host.Run(0.02f);
        // The wall's near face is at 2 - 0.05 = 1.95, and less the radius of 0.45 that gives 1.5.
        // The velocity is this distance over a step of 0.02 s.
        Assert.Equal(1.5f, body.Node.Position.Z, 1e-3f);
        Assert.Equal(75, body.Velocity.Z, 0.1f);

        Host.Run(1);
        var contact = Assert.Single(log.Begun);
        Assert.True(contact.IsSolid);
        Assert.Equal(-Vector3.UnitZ, contact.Normal);

        body.Node.Teleport(new(0, 0, 3));
        Host.Tick();
        // A teleport is not swept, so the wall does not stop it, and it leaves neither velocity
        // nor the old contact.
        Assert.Equal((3, Vector3.Zero), (body.Node.Position.Z, body.Velocity));
        Assert.Empty(log.Touching);
    }

    [Fact]
    public void AZoneReportsAStandingTargetEachTimeItIsSwitchedOn()
    {
        Walker(Vector3.Zero);
        var zone = Scenes.Add(new Node().With(new DiscCollider { Radius = 2, IsTrigger = true })
            .With(new ContactLog(), out var log));
        for (var times = 1; times <= 3; times++)
        {
            Host.Run(0.1f);
            // ContactLog refuses a collider it still lists, so switching the zone off must also
            // end the contact before the next one begins.
            Assert.Equal(times, log.Begun.Count);
            zone.Active = false;
            zone.Active = true;
        }
    }

    [Theory]
    [InlineData(5, 1, 5f)]
    [InlineData(10.2f, 1, 9.5f)]
    [InlineData(12, 1, null)]
    [InlineData(0.8f, 1, 1.5f)]
    public void TheNearestWalkablePointIsClearOfWallsAndProps(float x, float within, float? expected)
    {
        Scenes.Add(new Node().With(WallCollider.Round(10), new DiscCollider { Radius = 1 }));
        var found = Physics.NearestWalkable(new(x, 0, 0), within, LayerMask.All, out var point);
        // The points found keep 0.5 from either surface: 10 - 0.5 = 9.5 and 1 + 0.5 = 1.5. From 12
        // the nearest is 2.5 away, further than within allows, so nothing is found.
        Assert.Equal(expected, found ? MathF.Round(point.X, 2) : null);
    }

    static Body Walker(Vector3 at) =>
        Scenes.Add(new Node { Position = at }.With(new DiscCollider { Radius = Radius })).Add<Body>();

    sealed class Rebounding : Behaviour, IContactListener
    {
        public int Hits { get; private set; }

        public LayerMask ContactLayers => LayerMask.All;

        /// <summary>
        /// Switches the shot off and on inside the callback that reports its hit. It comes back 10
        /// ahead, clear of the walker, so the old overlap must not be reported again.
        /// </summary>
        public void ContactBegan(in Contact contact)
        {
            Hits++;
            Node.Active = false;
            Node.Position = Vector3.Forward * 10;
            Node.Active = true;
        }
    }
}
