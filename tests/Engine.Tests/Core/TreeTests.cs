/*
 * Builds small node trees, then reorders, hides, reparents or moves parts of them and checks the
 * order of look-ups and the resulting world poses.
 */
namespace Gloamreach.Engine.Tests.Core;

public class TreeTests : EngineTest
{
    [Fact]
    public void LookUpsGoInTreeOrderFollowSiblingMovesAndSeeTheHiddenOnlyWhenAsked()
    {
        var (a, b, c, d, bare) = (Named("a"), Named("b"), Named("c"), Named("d"), new Node("bare"));
        var root = Scenes.Add(a.Holding(b.Holding(c.Holding(bare)), d));
        Assert.Equal("a b c d", Names(root.GetAllInChildren<IWitness>()));

        d.MoveToFirst();
        Assert.Equal("a d b c", Names(Scenes.FindAll<Witness>()));

        b.Active = false;
        Assert.Equal("a d", Names(root.GetAllInChildren<IWitness>()));
        Assert.Equal("a d b c", Names(root.GetAllInChildren<IWitness>(includeInactive: true)));
        // The look upwards starts at the node itself, so c finds its own witness; bare has none
        // and finds c's, though the inactive b hides them both.
        Assert.Equal("c c", Names([c.GetInParents<IWitness>()!, bare.GetInParents<IWitness>()!]));
    }

    [Fact]
    public void AMovedChildKeepsItsPlaceInTheWorldAndAnAddedOneTakesItsLocalPose()
    {
        var stretched = Scenes.Add(new Node { Position = new(3, 0, 0), LocalScale = new(2, 1, 4), Heading = 90 });
        var child = Scenes.Add(new Node { Position = new(1, 0, 1), Heading = 30, LocalScale = new(2) });

        child.SetParent(stretched);
        // The parent is turned and stretched unevenly, so local position, heading and scale must
        // all be recomputed to hold the world pose.
        Assert.True(Vector3.Distance(new(1, 0, 1), child.Position) < 1e-4f);
        Assert.Equal(30, child.Heading, 3);
        Assert.True(Vector3.Distance(new(2), child.Scale) < 1e-4f);

        var placed = stretched.AddChild(new Node { LocalPosition = new(1, 0, 1) });
        // Local (1, 0, 1) is scaled to (2, 0, 4), turned by 90 degrees to (4, 0, -2) and moved by
        // 3 along X.
        Assert.True(Vector3.Distance(new(7, 0, -2), placed.Position) < 1e-4f, $"{placed.Position}");
    }

    [Fact]
    public void APartFollowsEveryMoveOfItsAncestorsWhicheverOfThemWereReadBetween()
    {
        var root = Scenes.Add(new Node("root"));
        var arm = root.AddChild(new Node("arm") { LocalPosition = new(1, 0, 0) });
        var hand = arm.AddChild(new Node("hand") { LocalPosition = new(0, 2, 0) });
        Assert.Equal(new Vector3(1, 2, 0), hand.Position);

        root.Position = new(0, 0, 5);
        // Only arm is read between the two moves, so hand must still learn of both when it is read
        // last.
        Assert.Equal(new Vector3(1, 0, 5), arm.Position);
        root.Position = new(0, 0, 10);
        root.Heading = 90;
        // The turn takes arm's offset (1, 0, 0) to (0, 0, -1), which puts it at z = 9, and hand
        // stays 2 above it.
        Assert.True(Vector3.Distance(new(0, 2, 9), hand.Position) < 1e-5f, $"{hand.Position}");
    }

    static Node Named(string name) => new Node(name).With(new Witness());

    static string Names(IEnumerable<IWitness> found) => string.Join(' ', found.Select(witness => witness.Node.Name));

    interface IWitness
    {
        Node Node { get; }
    }

    sealed class Witness : Behaviour, IWitness;
}
