/*
 * Gathers marks as flat quads through Add, then sends them together in Draw, under the outlook's
 * settings.
 */
using Gloamreach.Desktop.Gpu;

namespace Gloamreach.Desktop.World;

/// <summary>Draws the marks on the floor.</summary>
sealed class DecalPass(Outlook outlook)
{
    readonly GpuProgram program = new("Quad", "DECAL");
    readonly QuadStream quads = new();

    public void Add(Decal decal, in Matrix4x4 world)
    {
        var half = decal.Size / 2 * new Vector2(world.Across().Length(), world.Ahead().Length());
        // The world's heading about the vertical, less the decal's own angle: with both zero, the
        // quad's sides run along +X and +Z.
        var (sin, cos) = MathF.SinCos(MathF.Atan2(world.M31, world.M33) - decal.Angle);
        var centre = new Corner(
            world.Translation with { Y = SpritePass.FloorHeight }, Vector2.Zero, decal.Shade,
            new Vector4(half.X, half.Y, decal.Inner * half.X, float.DegreesToRadians(decal.Arc / 2)),
            new Vector4((int)decal.Shape, decal.Fill, decal.Follow, decal.Body));
        // Only a box is measured by both halves; other shapes take half the width in both
        // directions.
        quads.Add(centre, new Vector3(cos, 0, -sin) * half.X, new Vector3(sin, 0, cos) * half.Y,
            decal.Shape == DecalShape.Box ? half : new Vector2(half.X));
    }

    public void Draw()
    {
        outlook.Begin(program);
        quads.Flush();
    }
}
