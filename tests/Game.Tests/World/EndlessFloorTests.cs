/*
 * Checks that a run in an endless arena can be moved back towards the middle of the world without
 * the player seeing a change. One test teleports the champion to either side of the limit and
 * compares the paintings of the floor tiles around it. The other raises the reposition event
 * itself and checks that flashes on show move along.
 */
using Gloamreach.Game.App;
using Gloamreach.Game.Run.Floor;

namespace Gloamreach.Game.Tests.World;

public class EndlessFloorTests
{
    [Theory]
    [InlineData("Fields of Despair", 9, 262.6f, 40)]
    [InlineData("Corridor of Terror", 3, 0, -262.6f)]
    public void TheSameTilesLieUnderTheChampionAfterARecentring(string arena, int tiles, float x, float z) => Play.InMenu(game =>
    {
        var champion = game.Embark(arena).Node;
        var floor = game.Find<InfiniteTileSpawner>().Node;
        var beyond = new Vector3(x, 0, z);

        // Crossing the limit also crosses a tile edge, so two thirds of the window must be the same tiles.
        var before = WindowAt(beyond * 0.995f);
        var after = WindowAt(beyond);
        // The champion was placed at "beyond" and now stands 525 units from it, which proves that
        // the recentring took place.
        Assert.Equal(525, Vector3.Distance(beyond, champion.Position), 0.5f);
        var repeated = WindowAt(beyond * 0.995f);
        Assert.Equal(before, repeated);
        // Tiles are sorted by x and then z. Going towards +x, the nine-tile window loses its first
        // column of three and gains one at the end, so the last six before match the first six
        // after. Going towards -z, the new tile comes first, so the first two before match the
        // last two after.
        Assert.Equal(before.Skip(x > 0 ? 3 : 0).Take(tiles / 3 * 2), after.Skip(x > 0 ? 0 : 1).Take(tiles / 3 * 2));

        List<Painting?> WindowAt(Vector3 place)
        {
            champion.Teleport(place);
            game.Run(0.04f);
            var live = floor.Children.Where(tile => tile.Active).OrderBy(tile => (tile.Position.X, tile.Position.Z)).ToList();
            // Tiles lying on top of each other would count once and leave the number short.
            Assert.Equal(tiles, live.DistinctBy(tile => tile.Position).Count());
            // The middle of the sorted list, index 4 of 9 or 1 of 3, has to be the tile under the
            // champion.
            var gap = Vector3.Abs(live[tiles / 2].Position - champion.Position);
            Assert.InRange(MathF.Max(gap.X, gap.Z), 0, 12.5f);
            return live.ConvertAll(tile => tile.GetInChildren<Ground>()!.Painting);
        }
    }, new() { Account = save => save.MaxOut() });

    [Fact]
    public void AFlashCopiedAheadFollowsARecentringAsOneCopiedAsItShows() => Play.InMenu(game =>
    {
        game.Embark("Fields of Despair");
        var (ahead, late) = (new Node("Flash Made Ahead"), new Node("Flash Made Late"));
        Flashes.Prepare(ahead);
        Node[] shown = [Flashes.Show(ahead, new(1, 0, 2), seconds: 5)!, Flashes.Show(late, new(3, 0, 4), seconds: 5)!];

        // The event's two numbers are x and z: a flash at z 2 ends at 42.
        Hub.Gameplay.OnInfiniteGlobalReposition.Invoke(new(0, 40));
        Assert.Equal([new(1, 0, 42), new(3, 0, 44)], shown.Select(flash => flash.Position));
    });
}
