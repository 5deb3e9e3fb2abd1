using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.World;

/// <summary>Draws the engine's renderers into the bound target, with premultiplied alpha.</summary>
sealed class WorldRenderer
{
    const int CullFront = 0, CullBack = 1;
    const int One = 1, KeepBrighter = 0x8008;

    readonly Outlook outlook = new();
    readonly GpuCache<Geometry, GpuMesh> meshes = new(GpuMesh.Of);
    readonly ModelPass models;
    readonly GroundPass grounds;
    readonly SpritePass sprites;
    readonly DecalPass decals;
    bool rehearsed, onStage, gathered;

    public WorldRenderer()
    {
        models = new ModelPass(outlook, meshes);
        grounds = new GroundPass(outlook, meshes);
        sprites = new SpritePass(outlook);
        decals = new DecalPass(outlook);
    }

    public bool HasUploads => meshes.Count > 0;

    public void UploadAhead() => grounds.UploadAhead();

    /// <summary>
    /// Gathers what the camera sees ahead of <see cref="DrawWorld"/>, with as many triangles in what is seen small as the
    /// scale allows. It asks nothing of the driver, so it can be done while that still draws the last picture. No stage may
    /// be drawn in between.
    /// </summary>
    public void GatherWorld(Camera camera, PictureScale scale)
    {
        (models.Plainer, models.Least, models.Sketch, models.Scale) = (scale.Plainer, scale.Least, scale.Sketch, scale.Value);
        outlook.Set(camera.DrawnView, Lighting.Current, Lighting.KeyDirection, onStage: false);
        if (!rehearsed)
            Rehearse();

        Gather(stage: null);
        gathered = true;
    }

    /// <summary>Draws the world as the camera sees it, gathering it first unless that was done ahead.</summary>
    public void DrawWorld(Camera camera, PictureScale scale)
    {
        if (!gathered)
            GatherWorld(camera, scale);

        gathered = false;
        Draw(stage: null);
    }

    public void DrawStage(Stage stage, int width, int height)
    {
        (models.Plainer, models.Least, models.Sketch, models.Scale) = (false, false, false, 1);
        outlook.Set(stage.View((float)width / height), stage.Atmosphere, stage.Atmosphere.KeyDirection, onStage: true);
        Gather(stage);
        Draw(stage);
    }

    /// <summary>Lets go of all that was uploaded; what is still in use comes back when it is next drawn.</summary>
    public void Forget()
    {
        meshes.Clear();
        models.Forget();
        grounds.Forget();
    }

    /// <summary>
    /// Drivers finish compiling a shader when it first draws, so each draws a speck now rather than stall a fight.
    /// </summary>
    void Rehearse()
    {
        rehearsed = true;
        var speck = new Engine.Mesh(() => new Geometry([default], [0, 0, 0], [new Part("", -1, default)]));
        var nowhere = Matrix4x4.CreateScale(1e-4f);
        foreach (var material in (Engine.Material[])[Engine.Material.Solid, Engine.Material.Ghost, Engine.Material.Light])
            models.Add(new ModelRenderer { Material = material, ShowsThrough = true }, speck, nowhere, evenUnseen: true);

        // A processor lights a solid model seen small with a shader of its own, so one speck also claims to be large.
        var wide = new Engine.Mesh(() =>
            new Geometry([default, new(new Vector3(1e6f), default, default, 0)], [0, 0, 0], [new Part("", -1, default)]));
        models.Add(new ModelRenderer(), wide, nowhere, evenUnseen: true);

        decals.Add(new Decal(), nowhere);
        sprites.Add(new Billboard(), nowhere);
    }

    void Draw(Stage? stage)
    {
        onStage = stage is not null;
        Rlgl.DrawRenderBatchActive();
        models.Upload();
        Booked("gathering");

        // Seen in a left-handed space, the outside of a triangle winds clockwise.
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();
        DrawSolids();
        Rlgl.ColorMask(true, true, true, stage is not null);
        DrawBlended();
        models.Clear();

        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableVertexArray();
    }

    void DrawSolids()
    {
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        models.Draw(ModelPass.Finish.Plain);
        Booked("models");
        grounds.Draw();
        Booked("ground");

        // A silhouette goes over everything, and its model then covers all of it that is not hidden.
        // Keeping the brighter colour gives an even tint, however many of its faces overlap.
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactors(One, One, KeepBrighter);
        Rlgl.SetBlendMode(BlendMode.Custom);
        models.DrawSilhouettes();
        Booked("silhouettes");

        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        models.Draw(ModelPass.Finish.ShowingThrough);
        Booked("models seen through");
    }

    void DrawBlended()
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        sprites.DrawFloor();
        Booked("floor sprites and shadows");
        decals.Draw();
        Booked("decals");

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        models.Draw(ModelPass.Finish.Fancy);
        Booked("fancy models");

        Rlgl.DisableDepthMask();
        models.Draw(ModelPass.Finish.Light);
        Rlgl.DisableBackfaceCulling();
        Booked("glowing models");
        sprites.DrawAir();
        Booked("sprites");
    }

    // A model on a stage belongs to the interface, and is booked there.
    void Booked(string pass)
    {
        if (!onStage)
            PassTimes.End(pass);
    }

    void Gather(Stage? stage)
    {
        var view = outlook.View;
        float floor = stage?.Node.Position.Y ?? 0;
        foreach (var renderer in RenderList.All)
        {
            if (renderer.Stage != stage || renderer.Opacity * renderer.Tint.A <= 0 || renderer.Dissolve >= 1)
                continue;

            // These two leave things behind them, so their node's place says nothing about where they are seen.
            if (renderer is Particles { Live.IsEmpty: false } emitter)
                sprites.Add(emitter);
            else if (renderer is Ribbon ribbon)
                sprites.Add(ribbon);
            else if (renderer is not (Particles or Socket))
                GatherIfSeen(renderer, view, floor);
        }
    }

    void GatherIfSeen(Renderer renderer, in Viewpoint view, float floor)
    {
        var world = renderer.Node.DrawnMatrix;

        // Limbs and shadows reach beyond the bounds at rest.
        if (!view.Sees(renderer.LocalBounds.Transformed(world), margin: Vector2.One))
            return;

        switch (renderer)
        {
            case ModelRenderer { Mesh: { } mesh } model:
                models.Add(model, mesh, world);
                if (model.Shadow > 0)
                    sprites.AddShadow(model, world, floor);

                break;
            case Billboard sprite:
                sprites.Add(sprite, world);
                break;
            case Decal decal:
                decals.Add(decal, world);
                break;
            case Ground ground:
                grounds.Add(ground);
                break;
        }
    }
}
