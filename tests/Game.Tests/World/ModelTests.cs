using Gloamreach.Assets.Models;
using Gloamreach.Assets.Shapes;
using static Gloamreach.Tables.SpacetimeRows;

namespace Gloamreach.Game.Tests.World;

[Collection(nameof(InThisProcess))]
public class ModelTests
{
    [Fact]
    public void EveryShapeFacesOutwardsAlsoWhenMirrored()
    {
        Func<Sculptor, Piece>[] shapes =
        [
            s => s.Ball(default, default, 1), s => s.Box(default, default, Vector3.One, 0.5f), s => s.Gem(default, default, 1),
            s => s.Lathe(default, default, 5, (1, 0), (0, 1)), s => s.Ring(default, default, 2, 0.5f),
            s => s.Limb(default, default, Vector3.UnitX, 1), s => s.Spike(default, default, -Vector3.UnitY, 1),
        ];
        Assert.All(shapes, shape =>
        {
            float volume = Volume(Sculptor.Mesh(s => shape(s)));
            Assert.True(volume > 0);
            Assert.Equal(volume * 2, Volume(Sculptor.Mesh(s => shape(s).Mirror())), 1e-3f);
        });
    }

    [Fact]
    public void EveryEnemyHasASoundModelAndNoTwoBossesShareOne()
    {
        var rows = EnemyParametersModule.GetAllPredefinedEnemyParameterss();
        Assert.All(rows, row =>
            Assert.All(
                EnemyLooks.For(row).Mesh.Geometry.Vertices, vertex => Assert.True(float.IsFinite(vertex.Position.Length()))));

        var wearers = rows.GroupBy(row => EnemyLooks.For(row).Mesh).Where(group => group.Any(row => row.isBoss));
        Assert.All(wearers, group => Assert.Single(group.DistinctBy(row => row.enemyName)));
    }

    static float Volume(Mesh mesh) => mesh.Geometry.Indices
        .Select(index => mesh.Geometry.Vertices[index].Position).Chunk(3)
            .Sum(face => Vector3.Dot(face[0], Vector3.Cross(face[1], face[2])) / 6);
}
