/*
 * Tests the talent tree in three respects: learning and resetting against the server, the contents
 * of the info box, and the geometry of the nodes. Most tests look for a root, meaning a node not
 * yet learned whose prerequisites are met, and for a next node that depends on it. Choose opens a
 * node's info, and Learn goes on to press the button there. Cross serves the layout test, which
 * uses node offsets and sizes alone.
 */
using Gloamreach.Game.Menu.Items;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Collection;

public class TalentTests
{
    /// <summary>
    /// Learns two nodes, resets them, and learns the root again before a run, so the bonuses
    /// measured at the end come from that one node.
    /// </summary>
    [Fact]
    public void TalentsAreLearnedAndResetAndCountInTheNextRun() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.TalentShards, 50);
        game.Save.Give(Currency.Rubies, 2000);
        game.Click("Talents");
        var root = game.Find<TalentNode>(node => !node.CheckActivated() && node.HasActivatedPrerequisit());
        var next = game.Find<TalentNode>(node => node.ContainsPrereq(root));

        // Chosen before the root is learned, this node must name its missing prerequisite.
        Choose(game, next);
        game.WaitFor("Requires previous node");
        Learn(game, root);
        Learn(game, next);
        Assert.Equal([root.Address, next.Address], game.Save.Rows<Talent>().Select(row => row.Address));
        game.WaitFor("2 / 41");

        game.Click("RESET");
        game.Click(game.Find<TalentResetModal>().reset);
        game.WaitUntil(() => game.Sees("0 / 41") && !root.Bought.Shown);
        // All 50 shards are back, so the reset refunds what both nodes cost.
        Assert.Equal((0, 50), (game.Save.Rows<Talent>().Count, game.Save.Balance(Currency.TalentShards)));

        Learn(game, root);
        var player = game.Embark();
        game.Run(1);
        // Starting values of 1000 life and 30 damage, plus 50 and 10 from the root.
        Assert.Equal((1000 + 50, 30 + 10), (player.MaxLife, player.CurrentDamage));
    });

    /// <summary>
    /// A talent is shown as bought before the server has answered. Silence keeps that state and
    /// blocks the window; a refusal undoes it.
    /// </summary>
    [Fact]
    public void ATalentThatTheServerRefusesIsTakenBackAndOneUnconfirmedWaits() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.TalentShards, 50);
        game.Click("Talents");
        var root = game.Find<TalentNode>(node => !node.CheckActivated() && node.HasActivatedPrerequisit());
        game.Run(0.5f);
        game.ServerStalled = true;
        Learn(game, root);
        game.Run(8);
        Assert.True(root.Bought.Shown && game.Find<TalentInfoWindow>().UIBlocker.Shown);
        game.ServerStalled = false;
        game.WaitUntil(() => !game.Find<TalentInfoWindow>().UIBlocker.Shown);
        Assert.True(root.Bought.Shown);

        // A refusal takes it back at once.
        var next = game.Find<TalentNode>(node => node.ContainsPrereq(root));
        // The server stays stalled to the end, so the message sent by hand is what must take the
        // talent back, and within a second.
        game.ServerStalled = true;
        Learn(game, next);
        game.Save.Tell(MessageType.Server, "That talent cannot be learnt.");
        game.WaitUntil(() => !next.Bought.Shown, seconds: 1);
    });

    [Fact]
    public void TheInfoBoxFillsOutATalentOfFewEffectsToThreeRows() => Play.InMenu(game =>
    {
        game.Click("Talents");
        var window = game.Find<TalentInfoWindow>();
        var root = game.Find<TalentNode>(node => !node.CheckActivated() && node.HasActivatedPrerequisit());
        var near = Scenes.FindAll<TalentNode>().Where(node => node == root || node.ContainsPrereq(root)).ToList();
        foreach (var node in near)
        {
            Choose(game, node);
            game.Run(0.3f);
            var rows = window.statContainer.Node.Children.Where(row => row.Active).ToList();
            // A node with one effect has three rows, of which one is a TalentStatBox and two are
            // fillers.
            Assert.Equal(Math.Max(node.asset.effects.Count, TalentInfoWindow.StatRows), rows.Count);
            Assert.Equal(node.asset.effects.Count, rows.Count(row => row.Get<TalentStatBox>() is not null));
        }

        // First throws if no nearby node has fewer effects than StatRows, so the picture is sure
        // to show fillers.
        Choose(game, near.First(node => node.asset.effects.Count < TalentInfoWindow.StatRows));
        game.Shot("talent-info-filler");
    });

    [Fact]
    public void TheTreeIsSymmetricAndNoNodeTouchesAnotherOrLiesOnALinkBetweenOthers() => Play.InMenu(game =>
    {
        game.Click("Talents");
        var nodes = Scenes.FindAll<TalentNode>();
        Assert.Equal(274, nodes.Count);

        // A third of a turn, or a mirror about the upright, lays every node on another.
        var places = nodes.Select(node => node.Button.Offset).ToList();
        // Offsets are turned about the centre of the tree, by 120 degrees. Together with the
        // mirror this covers the other turns and mirror lines too, as they are combinations of the
        // two.
        var turn = Matrix3x2.CreateRotation(float.Tau / 3);
        Func<Vector2, Vector2>[] moves = [place => Vector2.Transform(place, turn), place => place with { X = -place.X }];
        foreach (var moved in moves)
            Assert.All(places, place => Assert.Contains(places, other => Vector2.Distance(moved(place), other) < 1));

        var links = nodes
            .SelectMany(node => node.Prerequisits.Select(linked => (From: node.Button.Offset, To: linked.Button.Offset)))
            .ToList();
        // Each link is also compared with itself, which Cross answers with false because the ends
        // are shared.
        Assert.DoesNotContain(links, link => links.Exists(other => Cross(link, other)));
        foreach (var node in nodes)
        {
            foreach (var other in nodes.Where(other => other != node))
            {
                var (place, radius, from) = (node.Button.Offset, node.Button.Size.X / 2, other.Button.Offset);
                // Nodes are treated as circles with half their width as radius, so the centres
                // must lie further apart than both radii together.
                Assert.True(
                    Vector2.Distance(place, from) > radius + other.Button.Size.X / 2, $"{node.talentID} on {other.talentID}");
                // Links that end at the node itself are left out, since they are bound to touch
                // it.
                foreach (var linked in other.Prerequisits.Where(linked => linked != node && linked != other))
                {
                    var link = linked.Button.Offset - from;
                    // Finds the point of the link closest to the node by projection, clamped to
                    // the two ends. For a link from (0,0) to (10,0) and a node at (13,4) the
                    // factor 1.3 becomes 1, the nearest point is (10,0) and the distance is 5.
                    var nearest = from + link * Maths.Clamp01(Vector2.Dot(place - from, link) / link.LengthSquared());
                    Assert.True(
                        Vector2.Distance(place, nearest) > radius, $"{node.talentID} on {other.talentID}-{linked.talentID}");
                }
            }
        }
    });

    /// <summary>Whether two links that share no end cross each other.</summary>
    static bool Cross((Vector2 From, Vector2 To) one, (Vector2 From, Vector2 To) other)
    {
        if (one.From == other.From || one.From == other.To || one.To == other.From || one.To == other.To)
            return false;

        // The sign tells on which side of the line a point lies. For a line from (0,0) to (10,0),
        // the point (5,3) gives 30 and (5,-3) gives -30.
        static float Side(Vector2 from, Vector2 to, Vector2 point) =>
            (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
        // Opposite signs make a negative product. Both links must separate the other's ends, since
        // one alone may point past the other. A mere touch gives zero and does not count.
        return Side(one.From, one.To, other.From) * Side(one.From, one.To, other.To) < 0
            && Side(other.From, other.To, one.From) * Side(other.From, other.To, one.To) < 0;
    }

    /// <summary>
    /// An info box that is still open is dismissed first, by a click near the top edge of its
    /// overlay, so that the node itself can be clicked.
    /// </summary>
    static void Choose(Playthrough game, TalentNode node)
    {
        var overlay = game.Find<TalentInfoWindow>().TalentOverlay;
        if (overlay.Shown)
            game.ClickAt(overlay.ScreenArea.At(new(0.5f, 0.02f)));
        game.Click(node.Button);
    }

    /// <summary>
    /// Does not check the outcome, so it also suits the tests in which the server stays silent.
    /// </summary>
    static void Learn(Playthrough game, TalentNode node)
    {
        Choose(game, node);
        game.Click("LEARN");
        game.Run(0.3f);
    }
}
