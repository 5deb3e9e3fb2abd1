using System.Numerics;

namespace Gloamreach.Engine.Tests.Core;

public class RotationTests
{
    // Every side of +z and both ends of its axis, the slightest turns near them, lengths other than one, and a climb.
    public static TheoryData<float, float, float> Directions => new()
    {
        { 0, 0, 1 }, { 1, 0, 0 }, { 0, 0, -1 }, { -1, 0, 0 }, { -0f, 0, -1 }, { -0f, 0, 1 },
        { 1e-4f, 0, 1 }, { -1e-4f, 0, 1 }, { 1e-4f, 0, -1 }, { -1e-4f, 0, -1 },
        { 3, 0, 4 }, { -3, 0, 4 }, { 3, 0, -4 }, { -3, 0, -4 }, { 0.2f, 5, -0.1f }, { 0, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void ADirectionTurnsAsItsHeadingDoesWithTheSameSign(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var byAngle = Quaternion.FromHeading(direction.Heading);
        var byDirection = Quaternion.FromHeadingOf(direction);

        Assert.Equal(byAngle.X, byDirection.X);
        Assert.Equal(byAngle.Z, byDirection.Z);
        Assert.Equal(byAngle.Y, byDirection.Y, 1e-6f);
        Assert.Equal(byAngle.W, byDirection.W, 1e-6f);
    }
}
