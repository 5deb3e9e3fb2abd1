using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Menu.Talents;
using Gloamreach.LocalServer;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Collection;

public class TalentTests
{
    [Fact]
    public void TalentsAreLearnedAndResetAndCountInTheNextRun() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.TalentShards, 50);
        game.Save.Give(Currency.Rubies, 2000);
        game.Click("Talents");
        var root = game.Find<TalentNode>(node => node.reachable.Shown);
        var next = game.Find<TalentNode>(node => node.ContainsPrereq(root));

        Choose(game, next);
        game.WaitFor("Requires previous node");
        Learn(game, root);
        Learn(game, next);
        Assert.Equal([root.Address, next.Address], game.Save.Rows<Talent>().Select(row => row.Address));
        game.WaitFor("2 / 41");

        game.Click("RESET");
        game.Click(game.Find<TalentResetModal>().reset);
        game.WaitUntil(() => game.Sees("0 / 41") && !root.Bought.Shown);
        Assert.Equal((0, 50), (game.Save.Rows<Talent>().Count, game.Save.Balance(Currency.TalentShards)));

        Learn(game, root);
        var player = game.Embark();
        game.Run(1);
        Assert.Equal((1000 + 50, 30 + 10), (player.MaxLife, player.CurrentDamage));
    });

    [Fact]
    public void ATalentThatTheServerNeverConfirmsIsTakenBack() => Play.InMenu(game =>
    {
        game.Save.Give(Currency.TalentShards, 50);
        game.Click("Talents");
        var root = game.Find<TalentNode>(node => node.reachable.Shown);
        game.Run(0.5f);
        game.ServerStalled = true;
        Learn(game, root);
        Assert.True(root.Bought.Shown);
        game.WaitFor(RequestBlocker.NoAnswer);
        Assert.False(root.Bought.Shown);
    });

    [Fact]
    public void NoNodeTouchesAnotherOrLiesOnALinkBetweenOthers() => Play.InMenu(game =>
    {
        game.Click("Talents");
        var nodes = Scenes.FindAll<TalentNode>();
        Assert.Equal(274, nodes.Count);
        foreach (var node in nodes)
        {
            foreach (var other in nodes.Where(other => other != node))
            {
                var (place, radius, from) = (node.Button.Offset, node.Button.Size.X / 2, other.Button.Offset);
                Assert.True(
                    Vector2.Distance(place, from) > radius + other.Button.Size.X / 2, $"{node.talentID} on {other.talentID}");
                foreach (var linked in other.Prerequisits.Where(linked => linked != node && linked != other))
                {
                    var link = linked.Button.Offset - from;
                    var nearest = from + link * Maths.Clamp01(Vector2.Dot(place - from, link) / link.LengthSquared());
                    Assert.True(
                        Vector2.Distance(place, nearest) > radius, $"{node.talentID} on {other.talentID}-{linked.talentID}");
                }
            }
        }
    });

    static void Choose(Playthrough game, TalentNode node)
    {
        var overlay = game.Find<TalentInfoWindow>().TalentOverlay;
        if (overlay.Shown)
            game.ClickAt(overlay.ScreenArea.At(new(0.5f, 0.02f)));
        game.Click(node.Button);
    }

    static void Learn(Playthrough game, TalentNode node)
    {
        Choose(game, node);
        game.Click("LEARN");
        game.Run(0.3f);
    }
}
