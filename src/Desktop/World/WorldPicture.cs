using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.World;

/// <summary>The world, drawn off screen and then laid on the window with its edges smoothed and outlined.</summary>
sealed class WorldPicture(WorldRenderer renderer)
{
    readonly GpuProgram smooth = new("Smooth");
    readonly QuadStream screen = new();
    readonly Offscreen picture = new();

    public void Draw(Camera camera)
    {
        Paint(camera);
        Show();
    }

    void Paint(Camera camera)
    {
        picture.Fit(Display.Size);
        var fog = Lighting.Current.Fog;
        Raylib.BeginTextureMode(picture.Target);
        Raylib.ClearBackground(new Raylib_cs.Color(fog.R, fog.G, fog.B, 0));
        renderer.DrawWorld(camera);
        Raylib.EndTextureMode();
    }

    void Show()
    {
        smooth.Use();
        smooth.Set("lastTexel", [new Vector4(picture.Width - 1, picture.Height - 1, 0, 0)]);
        GpuProgram.Bind(picture.Texture);
        Rlgl.DisableColorBlend();
        screen.Add(default, Vector3.UnitX, Vector3.UnitY, Vector2.One);
        screen.Flush();
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
    }
}
