namespace Gloamreach.Engine.Tests;

/// <summary>A crowd large enough to have its slots put in the order of their cells, checked against plain distances.</summary>
public sealed class RenumberingTests : EngineTest
{
    const float Radius = 0.4f;
    const float Spread = 30;

    [Fact]
    public void ACrowdRenumberedByCellIsFoundWhereItStandsThroughMovesRemovalsAndReturns()
    {
        var crowd = Enumerable.Range(0, 900).Select(_ => Scenes.Add(new Node { Position = Place() }.With(new DiscCollider
        {
            Radius = Radius,
        }))).Select(node => node.Get<DiscCollider>()!).ToList();
        var grid = Physics.World.Grid;
        var found = new Collider[64];
        for (var round = 0; round < 12; round++)
        {
            // More than an eighth of them stray each round, so every step renumbers the slots; some leave and some return.
            foreach (var disc in crowd.Where(_ => Dice.Chance(0.3f)))
                disc.Node.Position = Place();
            foreach (var disc in crowd.Where(_ => Dice.Chance(0.05f)))
                disc.Enabled = !disc.Enabled;
            Host.Tick();

            var cells = Enumerable.Range(0, grid.Count).Select(slot => grid.Proxies[slot].Cell).ToList();
            Assert.Equal(cells.Order(), cells);
            Assert.All(crowd.Where(disc => disc.IsRunning), disc => Assert.Same(disc, grid.Proxies[disc.Slot].Collider));

            for (var query = 0; query < 40; query++)
            {
                var (point, reach) = (Place(), Dice.Range(0.2f, 3f));
                var inSphere = found[..Physics.OverlapSphere(point, reach, LayerMask.All, found)].ToHashSet();
                foreach (var disc in crowd)
                {
                    var gap = Vector3.Distance(disc.Node.Position, point) - reach - Radius;
                    if (MathF.Abs(gap) > 1e-3f)
                        Assert.Equal(disc.IsRunning && gap < 0, inSphere.Contains(disc));
                }
            }
        }
    }

    static Vector3 Place() => Dice.InDisc() * Spread;
}
