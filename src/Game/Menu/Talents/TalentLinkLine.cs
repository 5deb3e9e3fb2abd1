using Gloamreach.Engine.UI;

namespace Gloamreach.Game.Menu.Talents;

/// <summary>The line between two nodes. It is lit while both are owned.</summary>
public sealed class TalentLinkLine : Behaviour
{
    public Widget background = null!, foreground = null!;

    (TalentNode Start, TalentNode End) nodes;

    public bool IsActivated => foreground.Shown;

    public bool ConnectsNodes(TalentNode a, TalentNode b) => nodes == (a, b) || nodes == (b, a);

    public bool CanBeActivated() => nodes.Start.CheckActivated() && nodes.End.CheckActivated();

    public void ActivateLine() => foreground.Shown = true;

    public void DeactivateLine() => foreground.Shown = false;

    /// <summary>Lines and nodes are both placed from the middle of the tree, so zooming needs no second look.</summary>
    public void UpdateLinkLine(TalentNode start, TalentNode end)
    {
        nodes = (start, end);
        var along = end.Button.Offset - start.Button.Offset;
        background.Offset = start.Button.Offset + along / 2;
        background.Width = along.Length();
        background.Angle = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
    }
}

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
            foreach (var linked in node.Prerequisits.Where(linked => LineExists(node, linked) is null))
            {
                var added = line.CopyInto(Node.Require<Widget>());
                added.UpdateLinkLine(node, linked);
                node.connectionLines = [.. node.connectionLines, added];
                linked.connectionLines = [.. linked.connectionLines, added];
            }
        }
    }

    protected override void WhenCreated() => GenerateLinkLines();
}
