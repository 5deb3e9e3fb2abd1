using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.World;

/// <summary>The world, drawn off screen and then laid on the window with its edges smoothed and outlined.</summary>
sealed class WorldPicture(WorldRenderer renderer)
{
    readonly GpuProgram smooth = new("Smooth");
    readonly QuadStream screen = new();
    RenderTexture2D target;

    Texture2D Texture => target.Texture;

    public void Paint(Camera camera, int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
        }

        var fog = Lighting.Current.Fog;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(fog.R, fog.G, fog.B, 0));
        renderer.DrawWorld(camera);
        Raylib.EndTextureMode();
    }

    public void Show()
    {
        smooth.Use();
        smooth.Set("lastTexel", [new Vector4(Texture.Width - 1, Texture.Height - 1, 0, 0)]);
        GpuProgram.Bind(Texture.Id);
        Rlgl.DisableColorBlend();
        screen.Add(default, Vector3.UnitX, Vector3.UnitY, Vector2.One);
        screen.Flush();
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
    }
}
