using Gloamreach.Desktop.Gpu;
using Gloamreach.Desktop.World;
using Gloamreach.Engine.UI;
using Raylib_cs;

namespace Gloamreach.Desktop.UI;

/// <summary>Draws the canvases over whatever the window holds: one call for each run of quads under the same clip.</summary>
sealed class UiRenderer
{
    // Models are drawn larger and shrunk, which smooths their edges, unless they are large already. A processor that
    // stands in for a graphics card would spend most of an idle menu's time on those extra pixels.
    const float ModelOversampling = 2, LargestModelPicture = 2400;

    readonly WorldRenderer world;
    readonly DrawList list = new();
    readonly GpuProgram plain = new("Widgets"), feathered = new("Widgets", "FEATHERED");
    readonly QuadStream quads = new();
    readonly ScreenBlur blur;
    readonly List<Offscreen> modelPictures = [];
    readonly bool oversamples = !GpuDevice.IsSoftware;
    GpuTexture atlas = NewAtlas(1);

    public UiRenderer(WorldRenderer world) => (this.world, blur) = (world, new ScreenBlur(quads));

    /// <summary>The blur's shaders are finished at first use, which would otherwise be in the middle of a fight.</summary>
    public void Rehearse()
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        blur.Capture();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Lays out the canvases; the processor does this while the world is still being drawn.</summary>
    public void Lay()
    {
        list.Build();
        UploadAtlas();
        PassTimes.End("interface layout");
    }

    /// <summary>Whether drawing what was laid out draws models on stages, with the world's renderer.</summary>
    public bool DrawsStages
    {
        get
        {
            foreach (var batch in list.Batches)
            {
                if (batch.Source is ModelView { Stage: not null })
                    return true;
            }

            return false;
        }
    }

    /// <summary>Draws what <see cref="Lay"/> laid out.</summary>
    public void Draw()
    {
        PaintModels();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        var models = 0;
        foreach (var batch in list.Batches)
        {
            Draw(batch, batch.Source switch
            {
                ModelView => modelPictures[models++].Texture,
                Blur => blur.Capture(),
                _ => atlas.Id,
            });
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableVertexArray();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Lets go of the pictures that models were drawn into.</summary>
    public void Forget()
    {
        modelPictures.ForEach(picture => picture.Dispose());
        modelPictures.Clear();
    }

    static GpuTexture NewAtlas(int side) => new(side, side, PixelFormat.UncompressedR8G8B8A8, smooth: true);

    void UploadAtlas()
    {
        if (atlas.Width != list.Atlas.Side)
        {
            atlas.Dispose();
            atlas = NewAtlas(list.Atlas.Side);
        }

        foreach (var (x, y, bitmap) in list.Atlas.Pending)
            atlas.Write<byte>(bitmap.Pixels, x, y, bitmap.Width, bitmap.Height);
        list.Atlas.Pending.Clear();
    }

    void PaintModels()
    {
        var used = 0;
        foreach (var batch in list.Batches)
        {
            if (batch.Source is not ModelView { Stage: { } stage } view)
                continue;
            if (used == modelPictures.Count)
                modelPictures.Add(new());

            var picture = modelPictures[used++];
            var size = view.Size * Canvas.PixelsPerUnit;
            var oversampling = Math.Clamp(LargestModelPicture / MathF.Max(size.X, size.Y), 1, ModelOversampling);
            picture.Fit(oversamples && Display.HighQuality ? size * oversampling : size);
            Raylib.BeginTextureMode(picture.Target);
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            world.DrawStage(stage, picture.Width, picture.Height);
            Raylib.EndTextureMode();
        }
    }

    void Draw(in Batch batch, uint texture)
    {
        var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));

        var texel = batch.Source is null ? 1f / atlas.Width : 1;
        // Most clips have hard edges, which the scissor alone gives, and a processor that draws spends less on each pixel.
        var program = batch.Feather == default ? plain : feathered;
        program.Use();
        program.Set("scales", [new Vector4(new Vector2(2) / Display.Size, texel, texel)]);
        if (program == feathered)
        {
            var feather = new Vector4(batch.Feather.Left, batch.Feather.Bottom, batch.Feather.Right, batch.Feather.Top);
            program.Set("clip", [new(min, max.X, max.Y), Vector4.One / Vector4.Max(feather * Canvas.PixelsPerUnit, new(0.01f))]);
        }

        GpuProgram.Bind(texture);
        foreach (var corner in list.Corners.Slice(batch.First, batch.Count))
        {
            var effects = new Vector4(corner.Grey, corner.Light, 0, 0);
            quads.Add(new Corner(new(corner.Position, 0), corner.Texel, corner.Color, effects, default));
        }

        quads.Flush();
        Rlgl.DisableScissorTest();
    }
}
