/*
 * Turns the talent content into the widget of the tree. Build looks up a place for each talent in
 * TalentLayout, makes a node for it, then joins the nodes by their prerequisites and stacks links,
 * buttons and effects in one square. Places go by TalentId but nodes by Address, since
 * prerequisites are given as addresses.
 */
using Gloamreach.Assets.Content;
using Gloamreach.Game.Menu.Talents;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Talents;

/// <summary>The nodes of the talent tree, made from the talent content and coloured by branch.</summary>
static class TalentTreeView
{
    /// <summary>
    /// Step turns layout units into widget units: a node at (0, 3.7) gets the offset (0, 592). Side
    /// is 5120, which leaves 16 steps each way from the star.
    /// </summary>
    const float Step = 160, Side = 32 * Step;

    /// <summary>Magic, attack and endurance.</summary>
    static readonly Color[] Branches = [Color.Hex(0xb261ff), Color.Hex(0xff7a59), Color.Hex(0x3fd0a0)];

    static readonly Color Between = Color.Hex(0x5fa8ff);

    public static Widget Build(out Widget selection)
    {
        var places = TalentLayout.Places();
        var talents = ContentLibrary.GetAll<TalentInfo>();
        var celebration = Burst(Theme.Gold, 520).Hidden();
        // A talent whose TalentId has no place in TalentLayout throws here, as does a repeated
        // Address. All nodes share the one celebration burst.
        var nodes =
            talents.ToDictionary(talent => talent.Address, talent => TalentNode(talent, places[talent.TalentId], celebration));
        // This needs a second pass, because a talent may require one that comes later in the list.
        // Addresses without a node are dropped.
        foreach (var talent in talents)
            nodes[talent.Address].Prerequisits =
                [.. talent.prerequisites.Where(nodes.ContainsKey).Select(address => nodes[address])];

        var tree = Stack(Glow(Theme.Violet.WithAlpha(0.3f), 9 * Step)).Named("Tree").Size(Side).At(Anchor.Centre);
        selection = Surface(null, Ring(Theme.Gold).Cover(-12)).Size(100).At(Anchor.Centre).Hidden();
        // The links go in first so that they lie under the buttons, and the ring and the burst
        // last so that they show above them.
        return tree
            .Holding(Stack().Named("Links").With(new LinkLineGenerator { line = Line(), NodeContainer = tree.Node }))
            .Holding(nodes.Values.Select(node => node.Button))
            .Holding(selection, celebration);
    }

    public static TalentAsset AssetOf(TalentInfo talent) => new()
    {
        AssetName = TalentInfo.PriceClass(talent.cost) + talent.TalentName,
        TalentName = talent.TalentName,
        TalentIcon = talent.talentIcon,
        effects = talent.effects,
    };

    static TalentNode TalentNode(TalentInfo talent, Vector2 place, Widget celebration)
    {
        // BranchOf gives -1 for the centre and the connecting chains, which fails the pattern and
        // selects Between.
        var colour = TalentLayout.BranchOf(talent.TalentId) is >= 0 and var branch ? Branches[branch] : Between;
        var node = new TalentNode
        {
            talentID = talent.TalentId,
            buyVFX = celebration,
            asset = AssetOf(talent),
        };
        var unowned = new Plate(Color.Lerp(Theme.Night, colour, 0.3f), Theme.Night)
        {
            Disc = true, Rim = colour.Darker(0.15f), RimWidth = 4,
        };
        var owned = new Plate(colour, colour.Darker(0.45f))
        {
            Disc = true, Rim = Theme.Gold, RimWidth = 5, Shadow = colour.WithAlpha(0.8f), ShadowReach = 22, ShadowDrop = 0,
        };
        // The owned disc lies over the unowned surface and under the icon, so showing or hiding
        // Bought changes the look and leaves the icon visible. The star, found by its exact zero
        // place, is 156 wide; others grow with their price, from 100 at cost 1 to 148 at cost 3.
        Tappable(Surface(owned).As(out node.Bought),
            CellIcon().Cover(6).As(out node.Icon))
            .Named(talent.TalentId).Surface(unowned).Size(place == Vector2.Zero ? 156 : 76 + 24 * talent.cost).At(Anchor.Centre)
            .Set(button => button.Offset = place * Step).As(out node.Button).With(node);
        return node;
    }

    static Image Ring(Color colour) => Surface(Theme.Outline(colour) with { Disc = true, RimWidth = 5 });

    static TalentLinkLine Line()
    {
        var line = new TalentLinkLine();
        Stroke(Theme.Violet.Darker(0.25f)).Holding(Stroke(Theme.Gold).Cover(-1).Hidden().As(out line.foreground))
            .Size(Step, 8).At(Anchor.Centre).As(out line.background).With(line);
        return line;
    }

    static Image Stroke(Color colour) => Surface(new Plate(colour) { Radius = 3 });
}
