namespace Gloamreach.Assets.Screens.Talents;

/// <summary>
/// Where the nodes of the talent tree lie, in steps of about one link, with the root at the origin. The three branches have
/// one shape, turned by a third of a circle each, and that shape is its own mirror image.
/// </summary>
public static class TalentLayout
{
    const float Third = 120, InnerArc = 5.3f, OuterArc = 11.7f;

    /// <summary>Clockwise from the top, each with the chains that lead on to the next, and its nodes of the centre.</summary>
    static readonly (string Branch, string Chain, int Hub, int Gate, int SideGate, int Bridge)[] Thirds =
    [
        ("Abil_Nod_", "Aut_Abi_con_", 2, 8, 11, 5),
        ("Aut_Nod_", "Aut_Uti_con_", 1, 7, 10, 4),
        ("Util_Node_", "Abi_Uti_con_", 3, 9, 12, 6),
    ];

    static readonly (int Node, float Y)[] Spine =
        [(1, 3.7f), (0, 5.1f), (8, 6.6f), (9, 7.6f), (10, 8.7f), (23, 10.3f), (26, 11.5f), (25, 12.7f), (16, 14.3f)];

    static readonly (int Right, int Left, float X, float Y)[] Wings =
    [
        (2, 5, 0.9f, 4.25f), (3, 6, 1.4f, 5.1f), (4, 7, 0.9f, 5.95f),
        (11, 21, 1.4f, 9.08f), (12, 20, 2.42f, 10.1f), (13, 19, 2.8f, 11.5f), (14, 18, 2.42f, 12.9f), (15, 17, 1.4f, 13.92f),
        (24, 22, 1.5f, 11.5f), (28, 36, 2.6f, 8.9f),
        (29, 37, 3.7f, 8.41f), (32, 38, 4.74f, 9.19f), (31, 39, 5.94f, 8.68f), (30, 40, 6.1f, 7.39f), (34, 41, 5.06f, 6.61f),
        (33, 42, 3.86f, 7.12f), (27, 35, 4.9f, 7.9f), (43, 59, 7.1f, 9.3f),
        (44, 60, 7.3f, 10.5f), (45, 61, 6.89f, 11.69f), (46, 62, 7.86f, 12.45f), (47, 63, 8.89f, 11.76f), (48, 64, 8.55f, 10.57f),
        (49, 65, 6.1f, 12.4f),
        (50, 66, 5.93f, 13.49f), (51, 67, 6.43f, 14.62f), (52, 68, 5.51f, 15.44f),
        (53, 69, 4.44f, 14.83f), (54, 70, 4.7f, 13.62f),
        (55, 71, 4, 12.3f), (56, 72, 4.9f, 11.6f), (57, 73, 4.3f, 10.6f), (58, 74, 5.7f, 10.4f),
    ];

    public static Dictionary<string, Vector2> Places()
    {
        var places = new Dictionary<string, Vector2> { ["Center_0"] = Vector2.Zero };
        foreach (var (index, third) in Thirds.Index())
        {
            foreach (var (id, place) in TopThird(third))
                places[id] = Clockwise(place, index * Third);
        }

        return places;
    }

    /// <summary>0 to 2 for a node of a branch, and -1 for the centre and the chains between the branches.</summary>
    public static int BranchOf(string id) => Array.FindIndex(Thirds, third => id.StartsWith(third.Branch));

    static IEnumerable<(string, Vector2)> TopThird(
        (string Branch, string Chain, int Hub, int Gate, int SideGate, int Bridge) third) =>
    [
        ($"Center_{third.Hub}", new(0, 1.75f)),
        ($"Center_{third.Gate}", new(-0.55f, 2.75f)),
        ($"Center_{third.SideGate}", new(0.55f, 2.75f)),
        ($"Center_{third.Bridge}", Polar(1.3f, Third / 2)),
        .. Spine.Select(node => (third.Branch + node.Node, new Vector2(0, node.Y))),
        .. Wings.Select(pair => (third.Branch + pair.Right, new Vector2(pair.X, pair.Y))),
        .. Wings.Select(pair => (third.Branch + pair.Left, new Vector2(-pair.X, pair.Y))),
        .. Enumerable.Range(0, 7).Select(node => (third.Chain + node, Polar(OuterArc, Third / 2 + (node - 3) * 5.7f))),
        .. Enumerable.Range(7, 5).Select(node => (third.Chain + node, Polar(InnerArc, Third / 2 + (node - 9) * 15))),
    ];

    static Vector2 Polar(float radius, float degrees) => Clockwise(new(0, radius), degrees);

    static Vector2 Clockwise(Vector2 point, float degrees) =>
        Vector2.Transform(point, Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees)));
}
