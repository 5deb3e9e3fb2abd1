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
    readonly GpuProgram?[] programs = Programs(GpuDevice.IsSoftware);
    readonly QuadStream quads = new();
    readonly ScreenBlur blur;
    readonly List<Offscreen> modelPictures = [];
    readonly bool oversamples = !GpuDevice.IsSoftware;

    // A graphics card filters at no cost; a processor spends less on a quad whose texels are fetched as they are, but
    // more on each drawing, so that only runs of at least this many pixels are drawn apart.
    const float ExactRunPixels = 4000;
    readonly bool fetchesExact = GpuDevice.IsSoftware;
    GpuTexture atlas = NewAtlas(1);

    public UiRenderer(WorldRenderer world) => (this.world, blur) = (world, new ScreenBlur(quads));

    /// <summary>The blur's shaders are finished at first use, which would otherwise be in the middle of a fight.</summary>
    public void Rehearse()
    {
        QuadStream.Rehearse();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        blur.Capture();

        // A processor that draws compiles each variant when first drawn with: a few that may first show in a fight.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        GpuProgram.Bind(atlas.Id);
        foreach (var (variant, program) in programs.Index())
        {
            if (program is null)
                continue;

            program.Use();
            program.Set("scales", [Vector4.Zero]);
            if ((variant & 1) != 0)
                program.Set("clip", [Vector4.Zero, Vector4.Zero]);
            for (var corner = 0; corner < 4; corner++)
                quads.Add(default(Corner));
            quads.Flush();
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Lays out the canvases; the processor does this while the world is still being drawn.</summary>
    public void Lay()
    {
        list.Build();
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
        // Copied only now: a processor that draws would otherwise first finish all that it was asked, the world included,
        // before changing a texture that the last frame's interface still reads.
        UploadAtlas();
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
        // Made when first drawn from: a window's first frames may show nothing yet, and making it takes a while.
        if (list.Batches.IsEmpty)
            return;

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
        GpuProgram.Bind(texture);

        var corners = list.Corners.Slice(batch.First, batch.Count);
        if (batch.Source is not null || !fetchesExact)
            Draw(batch, corners, exact: false);
        else
        {
            // Runs of quads that show their texels one to a pixel are drawn apart, with a plain fetch for their filter.
            var filtered = 0;
            for (int first = 0, end; first < corners.Length; first = end)
            {
                var area = 0f;
                for (end = first; end < corners.Length && Quads.Exact(corners.Slice(end, 4)); end += 4)
                    area += Quads.Area(corners.Slice(end, 4));
                if (area < ExactRunPixels)
                {
                    end = Math.Max(end, first + 4);
                    continue;
                }

                if (filtered < first)
                    Draw(batch, corners[filtered..first], exact: false);
                Draw(batch, corners[first..end], exact: true);
                filtered = end;
            }

            if (filtered < corners.Length)
                Draw(batch, corners[filtered..], exact: false);
        }

        Rlgl.DisableScissorTest();
    }

    void Draw(in Batch batch, ReadOnlySpan<QuadCorner> corners, bool exact)
    {
        var effects = false;
        foreach (var corner in corners)
        {
            effects |= corner.Grey != 0 || corner.Light != 0;
            quads.Add(new Corner(new(corner.Position, 0), corner.Texel, corner.Color, new(corner.Grey, corner.Light, 0, 0), default));
        }

        // Most clips have hard edges, which the scissor alone gives, and a processor that draws spends less on each pixel.
        var feathered = batch.Feather != default;
        var program = programs[Variant(feathered, exact, effects)]!;
        program.Use();
        var texel = batch.Source is not null || exact ? 1 : 1f / atlas.Width;
        program.Set("scales", [new Vector4(new Vector2(2) / Display.Size, texel, texel)]);
        if (feathered)
        {
            var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
            var feather = new Vector4(batch.Feather.Left, batch.Feather.Bottom, batch.Feather.Right, batch.Feather.Top);
            program.Set("clip", [new(min, max.X, max.Y), Vector4.One / Vector4.Max(feather * Canvas.PixelsPerUnit, new(0.01f))]);
        }

        quads.Flush();
    }

    // A variant's bits: a soft clip, a plain fetch, greying or lighting.
    static int Variant(bool feathered, bool exact, bool effects) => (feathered ? 1 : 0) | (exact ? 2 : 0) | (effects ? 4 : 0);

    /// <summary>The widget shader in each variant; those that fetch only where they are used.</summary>
    static GpuProgram?[] Programs(bool fetches)
    {
        string[] defines = ["FEATHERED", "EXACT", "EFFECTS"];
        var programs = new GpuProgram?[1 << defines.Length];
        for (var variant = 0; variant < programs.Length; variant++)
        {
            var words = defines.Where((_, bit) => (variant & 1 << bit) != 0).ToArray();
            if (fetches || (variant & 2) == 0)
                programs[variant] = new("Widgets", words.Length == 0 ? "PLAIN" : string.Join(' ', words));
        }

        return programs;
    }
}
