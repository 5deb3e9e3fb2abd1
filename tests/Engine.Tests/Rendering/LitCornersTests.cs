/*
 * Runs LitCorners.Of over one mesh of flat and rounded faces and compares the result with the
 * input, three indices at a time. A zero normal marks a vertex as flat, and by it the loop tells
 * the two kinds of face apart. A flat face may start at another of its corners, while a rounded
 * one must come back index for index.
 */
namespace Gloamreach.Engine.Tests.Rendering;

public class LitCornersTests
{
    [Fact]
    public void EachFlatFaceEndsOnACornerOfItsOwnThatCarriesItsNormalAndKeepsItsWinding()
    {
        // A square pyramid fanned from its apex, on which every face would end on a shared corner, beside a rounded face.
        Vector3 apex = new(0, 1, 0), a = new(1, 0, 1), b = new(1, 0, -1), c = new(-1, 0, -1), d = new(-1, 0, 1);
        Vertex[] vertices =
        [
            Flat(apex), Flat(a), Flat(b), Flat(c), Flat(d),
            new(new(3, 0, 0), Vector3.UnitY, Vector4.One, 0), new(new(4, 0, 0), Vector3.UnitY, Vector4.One, 0),
            new(new(3, 0, 1), Vector3.UnitY, Vector4.One, 0),
        ];
        ushort[] indices = [1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 1, 0, 1, 3, 2, 1, 4, 3, 5, 7, 6];
        var geometry = new Geometry(vertices, indices, [new Part("", -1, default)]);

        var (corners, turned) = LitCorners.Of(geometry);

        var lasts = new List<int>();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var before = Positions(vertices.Select(vertex => vertex.Position).ToArray(), indices.AsSpan(i, 3));
            var after = Positions(corners.Select(corner => corner.Vertex.Position).ToArray(), turned.AsSpan(i, 3));
            // Joined to text, three points in order compare as one value, and a face wound the
            // other way matches none of the three turns.
            Assert.Contains(string.Join(" ", after), new[] { 0, 1, 2 }.Select(turn => string.Join(" ", Rotated(before, turn))));

            var last = corners[turned[i + 2]];
            if (last.Vertex.Normal != Vector3.Zero)
            {
                Assert.Equal(indices.AsSpan(i, 3).ToArray(), turned.AsSpan(i, 3).ToArray());
                continue;
            }

            lasts.Add(turned[i + 2]);
            // For a, b, apex the cross product is (2, 2, 0), up and out of the pyramid.
            var normal = Vector3.Normalize(Vector3.Cross(after[1] - after[0], after[2] - after[0]));
            Assert.True(Vector3.Distance(normal, last.Face) < 1e-5f);
        }

        // Six flat faces have five flat points between them, so their last corners can differ only
        // if a point was doubled. Staying below 21 corners shows that sharing goes on.
        Assert.Equal(lasts.Count, lasts.Distinct().Count());
        Assert.True(corners.Length < indices.Length);
    }

    static Vertex Flat(Vector3 at) => new(at, Vector3.Zero, Vector4.One, 0);

    static Vector3[] Positions(Vector3[] points, ReadOnlySpan<ushort> face) =>
        [points[face[0]], points[face[1]], points[face[2]]];

    static Vector3[] Rotated(Vector3[] face, int turn) => [face[turn], face[(turn + 1) % 3], face[(turn + 2) % 3]];
}
