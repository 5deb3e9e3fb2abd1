/*
 * Checks the sculpted meshes in their four versions: the full geometry, and Plainer, Least and
 * Sketch, which have ever fewer triangles. The first tests sculpt single shapes and compare
 * volume, triangle count and bounds between versions. The last does the same for the model of each
 * enemy in the game's tables and also looks at who shares a model. Volume is signed, so it
 * measures size and at the same time shows whether faces are wound outwards.
 */
using Gloamreach.Assets.Models;
using Gloamreach.Assets.Shapes;
using static Gloamreach.Tables.SpacetimeRows;

namespace Gloamreach.Game.Tests.World;

[Collection(nameof(InThisProcess))]
public class ModelTests
{
    [Fact]
    public void EveryShapeFacesOutwardsAlsoWhenMirroredPlainerLeastOrSketched()
    {
        Func<Sculptor, Piece>[] shapes =
        [
            s => s.Ball(default, default, 1), s => s.Box(default, default, Vector3.One, 0.5f), s => s.Gem(default, default, 1),
            s => s.Lathe(default, default, 5, (1, 0), (0, 1)), s => s.Ring(default, default, 2, 0.5f),
            s => s.Limb(default, default, Vector3.UnitX, 1), s => s.Spike(default, default, -Vector3.UnitY, 1),
        ];
        Assert.All(shapes, shape =>
        {
            var mesh = Sculptor.Mesh(s => shape(s));
            float volume = Volume(mesh.Geometry);
            // Faces wound inwards would give a negative volume.
            Assert.True(volume > 0);
            // Fewer sides cut corners off a round shape, so a version may lose volume but hardly
            // gain any. The sketch is allowed to lose more.
            Assert.InRange(Volume(mesh.Plainer), volume * 0.6f, volume * 1.01f);
            Assert.InRange(Volume(mesh.Least), volume * 0.6f, volume * 1.01f);
            Assert.InRange(Volume(mesh.Sketch), volume * 0.3f, volume * 1.01f);
            // Mirroring turns the winding round unless it is corrected. Left uncorrected, the
            // second half would count as negative and the sum would be near zero instead of
            // double. Signed volumes add up even where the halves overlap.
            Assert.Equal(volume * 2, Volume(Sculptor.Mesh(s => shape(s).Mirror()).Geometry), 1e-3f);
        });
    }

    [Fact]
    public void AThinShapeSeenLeastIsTurnedWithFewerSidesAndOneThatLiesIsALevelBladeSeenFromBothSides()
    {
        var (ball, standing, lying) = (Least(s => s.Ball(default, default, 0.1f)),
            Least(s => s.Spike(default, default, new(0.1f, 0.5f, 0), 0.05f)),
            Least(s => s.Tube(default, 3, (default, 0.05f), (new(0.3f, 0.2f, 0), 0.05f), (new(0.6f, 0, 0.1f), 0))));
        // The standing spike leans 0.1 for a height of 0.5 and is still treated as a solid. The
        // tube above runs 0.6 sideways and rises 0.2, which makes it the lying one.
        Assert.All([ball, standing], shape => Assert.InRange(Volume(shape.Least), Volume(shape.Geometry) * 0.5f, Volume(shape.Geometry)));
        Assert.All([ball, standing, lying], shape =>
            Assert.InRange(shape.Least.Indices.Length, 3, shape.Plainer.Indices.Length * 0.8));

        // Each face of the blade has its twin on the other side, and from above it shows its width.
        var faces = Faces(lying.Least);
        // The two sides of a blade cancel out, so its volume is close to zero, with either sign.
        Assert.InRange(MathF.Abs(Volume(lying.Least)), 0, Volume(lying.Geometry) * 0.05f);
        // Compares directions by cosine: -0.9 means opposite to within about 26 degrees. In the
        // next check, 0.7 keeps a face within about 45 degrees of level.
        Assert.All(faces, face => Assert.Contains(faces, other => Vector3.Dot(face, other) < -0.9f * face.Length() * other.Length()));
        Assert.All(faces, face => Assert.True(MathF.Abs(face.Normalized.Y) > 0.7f));

        static Mesh Least(Action<Sculptor> sculpt) => Sculptor.Mesh(sculpt);

        // The cross products are left unnormalised, which is why the comparison above divides out
        // both lengths by multiplying them into its limit.
        static List<Vector3> Faces(Geometry geometry) => [.. geometry.Indices.Select(index => geometry.Vertices[index].Position)
            .Chunk(3).Select(face => Vector3.Cross(face[1] - face[0], face[2] - face[0]))];
    }

    [Fact]
    public void ASketchRoundsWithFewerRingsAndTurnsEvenAnArmWithTheFewestSidesButKeepsALegsKneeAndAnEyesFaces()
    {
        (Vector3, float)[] leg = [(default, 0.05f), (new(0.3f, 0.3f, 0.1f), 0.05f), (new(0.5f, 0, 0.2f), 0)];
        (Func<Sculptor, Piece> Shape, int Triangles)[] cases =
        [
            (s => s.Ball(default, default, 0.4f, 4), 8), (s => s.Dome(default, default, new(0.15f, 0.1f, 0.15f)), 4),
            (s => s.Gem(default, default, 0.05f), 8), (s => s.Limb(default, default, new(0, 0.5f, 0), 0.18f, 0), 3),
            (s => s.Tube(default, 3, leg), 6),
        ];
        Assert.All(cases, shape =>
        {
            var mesh = Sculptor.Mesh(s => shape.Shape(s));
            // The counts are exact on purpose. The limb gets 3 triangles and the leg 6, which
            // leaves enough for both of its stretches to meet at a knee.
            Assert.Equal(shape.Triangles, mesh.Sketch.Indices.Length / 3);
            var extents = mesh.Geometry.Bounds.Extents;
            // Guards against a sketch that saves triangles by flattening a shape, such as a leg
            // that loses the height of its knee.
            Assert.InRange(Vector3.Distance(extents, mesh.Sketch.Bounds.Extents), 0, extents.Length() * 0.3f);
        });
    }

    [Fact]
    public void EveryEnemyHasASoundModelAPlainerOneOfTheSamePartsAndNoTwoBossesShareOne()
    {
        var rows = EnemyParametersModule.GetAllPredefinedEnemyParameterss();
        // A single NaN or infinite coordinate makes the length not finite, so one test covers x, y
        // and z.
        Assert.All(rows, row =>
            Assert.All(
                EnemyLooks.For(row).Mesh.Geometry.Vertices, vertex => Assert.True(float.IsFinite(vertex.Position.Length()))));

        // Drawn plainer, a model is posed by the same parts and keeps its size.
        var meshes = rows.Select(row => EnemyLooks.For(row).Mesh).Distinct().ToList();
        // Several rows may wear the same mesh, so each mesh is checked once.
        Assert.All(meshes, mesh =>
        {
            var (whole, plainer, least, sketch) = (mesh.Geometry, mesh.Plainer, mesh.Least, mesh.Sketch);
            Assert.All([plainer, least, sketch], fewer => Assert.Equal(whole.Parts, fewer.Parts));
            // Each version may be as large as the one before, because a very simple model has
            // nothing left to drop, but at least one triangle has to remain.
            Assert.InRange(plainer.Indices.Length, 3, whole.Indices.Length);
            Assert.InRange(least.Indices.Length, 3, plainer.Indices.Length);
            Assert.InRange(sketch.Indices.Length, 3, least.Indices.Length);
            Assert.All([plainer, least, sketch], fewer =>
                Assert.True(Vector3.Distance(whole.Bounds.Extents, fewer.Bounds.Extents) < whole.Bounds.Extents.Length() * 0.2f));
        });
        // The saving is demanded of the sum over the meshes, at least a tenth at each step, since
        // a single model may save nothing.
        Assert.True(meshes.Sum(mesh => mesh.Plainer.Indices.Length) < meshes.Sum(mesh => mesh.Geometry.Indices.Length) * 0.9);
        Assert.True(meshes.Sum(mesh => mesh.Least.Indices.Length) < meshes.Sum(mesh => mesh.Plainer.Indices.Length) * 0.9);
        Assert.True(meshes.Sum(mesh => mesh.Sketch.Indices.Length) < meshes.Sum(mesh => mesh.Least.Indices.Length) * 0.9);

        var wearers = rows.GroupBy(row => EnemyLooks.For(row).Mesh).Where(group => group.Any(row => row.isBoss));
        // Rows of one name, such as variants of a boss, may share its mesh. A second name in the
        // group, boss or not, fails.
        Assert.All(wearers, group => Assert.Single(group.DistinctBy(row => row.enemyName)));
    }

    /// <summary>
    /// Sums the signed volumes of the tetrahedra between the origin and each triangle. The triangle
    /// (1,0,0), (0,1,0), (0,0,1) adds 1/6, and the reverse winding takes 1/6 away. For a closed
    /// mesh the position of the origin does not matter.
    /// </summary>
    static float Volume(Geometry geometry) => geometry.Indices
        .Select(index => geometry.Vertices[index].Position).Chunk(3)
            .Sum(face => Vector3.Dot(face[0], Vector3.Cross(face[1], face[2])) / 6);
}
