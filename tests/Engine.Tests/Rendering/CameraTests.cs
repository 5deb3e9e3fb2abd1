/*
 * Checks the camera's conversions between screen and ground, and its tests of what is in view,
 * against one another for several window shapes.
 */
namespace Gloamreach.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    readonly Camera camera;

    public CameraTests()
    {
        // Moving back 25 along its own view puts the ground's origin in the middle of the picture.
        var rotation = Quaternion.FromDegrees(55, 0, 0);
        camera =
            Scenes.Add(new Node { LocalRotation = rotation, LocalPosition = rotation * new Vector3(0, 0, -25) }).Add<Camera>();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(3840, 1080)]
    public void ScreenAndGroundAgreeWithEachOtherAndWithWhatIsSeen(int width, int height)
    {
        Display.Size = new Vector2(width, height);
        Assert.True(Vector2.Distance(Display.Size / 2, camera.WorldToScreen(Vector3.Zero).AsVector2()) < 0.1f);
        Assert.True(camera.WorldToScreen(new Vector3(1, 0, 1)) is var seen && seen.X > width / 2 && seen.Y > height / 2);

        for (int i = 0; i < 500; i++)
        {
            // Shares run a fifth beyond each edge, so points can fall in or out of view; every one
            // must still hit the ground.
            var share = new Vector2(Dice.Range(-0.2f, 1.2f), Dice.Range(-0.2f, 1.2f));
            var ground = camera.ScreenToGround(share * Display.Size)!.Value;
            Assert.True(Vector2.Distance(share * Display.Size, camera.WorldToScreen(ground).AsVector2()) < 0.1f);
            Assert.Equal(share is { X: > 0 and < 1, Y: > 0 and < 1 }, camera.Sees(ground));
        }

        // This point is on the view axis but behind the camera, where a projection alone could
        // still place it in the middle.
        Assert.False(camera.Sees(camera.Node.Position - camera.Node.Forward * 10));
    }

    [Fact]
    public void ARendererIsVisibleWhileItIsOnAndAnyOfItIsInView()
    {
        var edge = camera.ViewportToGround(new Vector2(1, 0.5f))!.Value;
        var disc = Scenes.Add(new Node { LocalPosition = edge + Vector3.UnitX * 3 }).Add<Decal>();
        Assert.False(disc.IsVisible);

        // The centre stays 3 outside the right edge; growing to six times the size lets the rim
        // reach into view.
        disc.Node.LocalScale = new Vector3(6);
        Assert.True(disc.IsVisible);

        disc.Node.Active = false;
        Assert.False(disc.IsVisible);
    }
}
