using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.World;

/// <summary>
/// The world, drawn off screen and then laid on the window with its edges smoothed and outlined. At high quality a graphics
/// card draws it twice as large, which makes the edges smoother still.
/// </summary>
sealed class WorldPicture(WorldRenderer renderer)
{
    // The pixels of a taller window are too small for their steps to show.
    const float TallestOversampled = 1200;

    readonly GpuProgram smooth = new("Smooth");
    readonly GpuProgram? shrink = GpuDevice.IsSoftware ? null : new("Smooth", "OVERSAMPLED");
    readonly GpuProgram? enlarge = GpuDevice.IsSoftware ? new("Smooth", "ENLARGED") : null;
    readonly QuadStream screen = new();
    readonly Offscreen picture = new();
    GpuProgram shown = null!;

    public PictureScale Scale { get; } = new();

    /// <summary>Gathers what the camera sees for the next <see cref="Paint(Camera)"/>, without drawing.</summary>
    public void Gather(Camera camera) => renderer.GatherWorld(camera, Scale);

    /// <summary>Draws the world into its picture; <see cref="Show"/> then lays that on the window.</summary>
    public void Paint(Camera camera)
    {
        Vector2 size;
        if (shrink is not null && Display.HighQuality && Display.Size.Y <= TallestOversampled)
            (shown, size) = (shrink, Display.Size * 2);
        else if (enlarge is not null && Scale.Value < 1)
            (shown, size) = (enlarge, Vector2.Round(Display.Size * Scale.Value));
        else
            (shown, size) = (smooth, Display.Size);

        Paint(camera, size);
    }

    public void Show()
    {
        shown.Use();
        shown.Set("lastTexel", [new Vector4(picture.Width - 1, picture.Height - 1, picture.Width / Display.Size.X, 0)]);
        GpuProgram.Bind(picture.Texture);
        Rlgl.DisableColorBlend();
        screen.Add(default, Vector3.UnitX, Vector3.UnitY, Vector2.One);
        screen.Flush();
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        PassTimes.End("smoothing");
    }

    void Paint(Camera camera, Vector2 size)
    {
        // The smoothing reads texels' centres, and must not have them filtered.
        picture.Fit(size, TextureFilter.Point);
        var fog = Lighting.Current.Fog;
        Raylib.BeginTextureMode(picture.Target);
        Raylib.ClearBackground(new Raylib_cs.Color(fog.R, fog.G, fog.B, 0));
        PassTimes.End("clear");
        renderer.DrawWorld(camera, Scale);
        Raylib.EndTextureMode();
    }
}
