/*
 * Builds the tree's link lines once, on creation, from the prerequisites of the nodes under
 * NodeContainer.
 */
namespace Gloamreach.Game.Menu.Talents;

/// <summary>Draws one line for each pair of linked nodes.</summary>
public sealed class LinkLineGenerator : Behaviour
{
    public TalentLinkLine line = null!;
    public Node NodeContainer = null!;

    public static TalentLinkLine? LineExists(TalentNode node1, TalentNode node2) =>
        Array.Find(node1.connectionLines, existing => existing.ConnectsNodes(node1, node2));

    public void GenerateLinkLines()
    {
        foreach (var node in NodeContainer.GetAllInChildren<TalentNode>(includeInactive: true))
        {
            // Where runs lazily, so each check sees the lines added just before it. If two nodes
            // list each other, the second finds the first one's line.
            foreach (var linked in node.Prerequisits.Where(linked => LineExists(node, linked) is null))
            {
                var added = line.CopyInto(Node.Require<Widget>());
                added.UpdateLinkLine(node, linked, Node.Require<Widget>());
                // Both ends get the line, as LineExists searches only its first node's lines.
                node.SetConnectionLines([.. node.connectionLines, added]);
                linked.SetConnectionLines([.. linked.connectionLines, added]);
            }
        }
    }

    protected override void WhenCreated() => GenerateLinkLines();
}
