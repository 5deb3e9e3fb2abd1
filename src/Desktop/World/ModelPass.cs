using System.Runtime.InteropServices;
using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.World;

/// <summary>
/// Draws models, all of one mesh in one call. Each instance's values and part matrices travel in a texture. Where a
/// processor draws, a solid model seen small is lit at its corners: there a tiny face shades whole blocks of pixels, and at
/// that size the light of one corner is the light of the face. While it cannot keep up, a plain one seen small is also
/// drawn with its plainer mesh, one that the picture shows a few dozen pixels across with its least, and one smaller yet
/// with its sketch.
/// </summary>
sealed class ModelPass(Outlook outlook, GpuCache<Geometry, GpuMesh> meshes)
{
    const int Width = 1024;
    const int Rows = 256;
    const int MaterialTexels = 5;

    // The widest side of its bounds, in the window's pixels: a mob in a fight at 1280 x 720 is 60 to 140.
    const float SmallPixels = 160;

    // The same, in the picture's own pixels, below which a thin shape is a pixel or two across.
    const float LeastPixels = 72;

    // Below this, a limb or an eye is a pixel or two, and a face of the body a few.
    const float SketchPixels = 64;

    readonly GpuProgram plain = new("Model");
    readonly GpuProgram? small = GpuDevice.IsSoftware ? new("Model", "SMALL") : null;
    readonly GpuCache<Geometry, GpuMesh> cornered = new(GpuMesh.LitAtCorners);
    readonly GpuProgram fancy = new("Model", "FANCY");
    readonly GpuProgram silhouette = new("Model", "SILHOUETTE");
    readonly GpuTexture instances = new(Width, Rows, PixelFormat.UncompressedR32G32B32A32, smooth: false);
    readonly Vector4[] texels = new Vector4[Width * Rows];
    readonly Dictionary<(Engine.Mesh, Finish, bool Small, Fewer), Batch> batches = [];
    readonly List<Batch> filled = [];

    // Where a processor draws, every triangle sent costs it, even off screen: a model is kept only if its parts as posed are
    // in view, not merely its bounds at rest with room for its limbs.
    readonly bool cullsPosed = GpuDevice.IsSoftware;
    readonly Dictionary<Engine.Mesh, Bounds[]> partBounds = [];

    /// <summary>Whether plain models seen small are drawn with their plainer meshes; the champion keeps its own.</summary>
    public bool Plainer { get; set; }

    /// <summary>Whether plain models that the picture shows a few dozen pixels across are drawn with their least meshes.</summary>
    public bool Least { get; set; }

    /// <summary>Whether plain models that the picture shows smaller yet are drawn with their sketches.</summary>
    public bool Sketch { get; set; }

    /// <summary>The share of the window's resolution that the picture is drawn at.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Which of its meshes with fewer triangles a plain model seen small is drawn with.</summary>
    enum Fewer
    {
        Plainer,
        Least,
        Sketch,
    }

    /// <summary>In the order drawn. The first two spare the shader its cut-outs, which cost early depth testing.</summary>
    public enum Finish
    {
        Plain,
        ShowingThrough,
        Fancy,
        Light,
    }

    /// <summary>Adds a model to be drawn, unless it is out of view; a rehearsal draws it even so.</summary>
    public void Add(ModelRenderer model, Engine.Mesh mesh, in Matrix4x4 world, bool evenUnseen = false)
    {
        Span<Matrix4x4> parts = stackalloc Matrix4x4[mesh.Geometry.Parts.Length];
        model.Resolve(world, parts);
        if (cullsPosed && !evenUnseen && !outlook.OnStage && !outlook.View.Sees(PosedBounds(mesh, parts)))
            return;

        var material = model.Material;
        var shade = model.Shade;
        var finish = FinishOf(model);
        float pixels = small is not null && finish < Finish.Fancy && !outlook.OnStage ? PixelsAcross(mesh, world) : float.MaxValue;
        bool seenSmall = pixels < SmallPixels;
        var fewer = !seenSmall || !Least || finish != Finish.Plain || pixels * Scale >= LeastPixels ? Fewer.Plainer
            : Sketch && pixels * Scale < SketchPixels ? Fewer.Sketch : Fewer.Least;
        if (!batches.TryGetValue((mesh, finish, seenSmall, fewer), out var batch))
            batches[(mesh, finish, seenSmall, fewer)] = batch = new Batch(mesh, finish, seenSmall, fewer);
        if (batch.Texels.Count == 0)
            filled.Add(batch);

        int first = batch.Texels.Count;
        CollectionsMarshal.SetCount(batch.Texels, first + batch.Stride);
        var instance = CollectionsMarshal.AsSpan(batch.Texels)[first..];
        instance[0] = shade;
        instance[1] = model.FlashColor.Rgba with { W = Blink(model.Flash) };
        instance[2] = material.Wash.Rgba;
        instance[3] = new Vector4(shade.W, model.DrawnDissolve, model.Crack, (int)material.Surface);
        instance[4] = material.Edge.Rgba;
        for (int i = 0; i < parts.Length; i++)
            parts[i].WriteRows(instance[(MaterialTexels + i * 3)..]);
    }

    public void Upload()
    {
        int used = 0;
        foreach (var batch in filled)
        {
            batch.First = used;
            batch.Count = Math.Min(batch.Texels.Count, texels.Length - used) / batch.Stride;
            CollectionsMarshal.AsSpan(batch.Texels)[..(batch.Count * batch.Stride)].CopyTo(texels.AsSpan(used));
            used += batch.Count * batch.Stride;
        }

        if (used > 0)
            instances.Write<Vector4>(texels, 0, 0, Width, (used + Width - 1) / Width);
    }

    public void Draw(Finish finish) => Draw(finish, finish < Finish.Fancy ? plain : fancy);

    public void DrawSilhouettes() => Draw(Finish.ShowingThrough, silhouette);

    public void Clear()
    {
        foreach (var batch in filled)
            batch.Texels.Clear();

        filled.Clear();
    }

    public void Forget()
    {
        batches.Clear();
        cornered.Clear();
        partBounds.Clear();
    }

    static Finish FinishOf(ModelRenderer model) => model switch
    {
        { Material.Surface: Surface.Light } => Finish.Light,
        { Material: { Surface: Surface.Solid, Wash.A: 0 }, DrawnDissolve: <= 0, Crack: <= 0 } when model.Shade.W >= 1 =>
            model.ShowsThrough ? Finish.ShowingThrough : Finish.Plain,
        _ => Finish.Fancy,
    };

    /// <summary>
    /// A hit asks for about a third. That must be bright, and fade fast so that a boss under fire keeps its colours.
    /// </summary>
    static float Blink(float flash) => Maths.Clamp01(0.5f * flash + 0.45f * MathF.Pow(Maths.Clamp01(flash * 3), 4));

    Bounds PosedBounds(Engine.Mesh mesh, ReadOnlySpan<Matrix4x4> parts)
    {
        if (!partBounds.TryGetValue(mesh, out var local))
            partBounds[mesh] = local = PartBounds.Of(mesh);

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < parts.Length; i++)
        {
            if (local[i].Extents.X < 0)
                continue;

            var box = local[i].Transformed(parts[i]);
            (min, max) = (Vector3.Min(min, box.Min), Vector3.Max(max, box.Max));
        }

        return Bounds.Between(min, max);
    }

    float PixelsAcross(Engine.Mesh mesh, in Matrix4x4 world)
    {
        var bounds = mesh.Geometry.Bounds.Transformed(world);
        var view = outlook.View;
        float depth = MathF.Max(Viewpoint.Near, Vector3.Dot(bounds.Center - view.Eye, view.Forward));
        var extents = bounds.Extents;
        return MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z)) / (depth * view.Spread.Y) * Display.Size.Y;
    }

    void Draw(Finish finish, GpuProgram program)
    {
        GpuProgram? bound = null;
        GpuProgram.Bind(instances.Id);
        foreach (var batch in filled)
        {
            if (batch.Finish != finish)
                continue;

            // A silhouette is only where the model is, however it is lit.
            var drawing = batch.Small && program != silhouette ? small! : program;
            if (drawing != bound)
                outlook.Begin(bound = drawing);

            drawing.Set("batch", [new Vector4(batch.First, batch.Stride, 0, 0)]);
            if (!batch.Small)
                meshes[batch.Geometry].Draw(batch.Count);
            else
                cornered[Cornered(batch)].Draw(batch.Count);
        }
    }

    Geometry Cornered(Batch batch) => batch.Fewer switch
    {
        Fewer.Sketch => batch.Mesh.Sketch,
        Fewer.Least => batch.Mesh.Least,
        _ => Plainer && batch.Finish == Finish.Plain ? batch.Mesh.Plainer : batch.Geometry,
    };

    sealed class Batch(Engine.Mesh mesh, Finish finish, bool small, Fewer fewer)
    {
        public readonly List<Vector4> Texels = [];
        public int First;
        public int Count;

        public Engine.Mesh Mesh => mesh;

        public Geometry Geometry => mesh.Geometry;

        public Finish Finish => finish;

        public bool Small => small;

        public Fewer Fewer => fewer;

        public int Stride => MaterialTexels + mesh.Geometry.Parts.Length * 3;
    }
}
