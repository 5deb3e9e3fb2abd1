namespace Gloamreach.Engine;

/// <summary>Draws a mesh. With a repertoire, its parts act out the clip that the nearest animator above it is playing.</summary>
public sealed class ModelRenderer : Renderer
{
    Puppeteer? puppeteer;

    public Mesh? Mesh;
    public Repertoire? Repertoire;

    /// <summary>What it acts out, over and over, when it has no animator.</summary>
    public string Gesture = Repertoire.Rest;

    /// <summary>The radius of the soft shadow on the ground beneath it; 0 casts none.</summary>
    public float Shadow;

    /// <summary>Whether its silhouette is seen through whatever stands in front of it.</summary>
    public bool ShowsThrough;

    public float DrawnDissolve => MathF.Max(Dissolve, puppeteer?.Pose.Dissolve ?? 0);

    public override Bounds LocalBounds => Mesh?.Geometry.Bounds ?? default;

    /// <summary>Fills in the matrix of each of the mesh's parts, as drawn.</summary>
    public void Resolve(in Matrix4x4 world, Span<Matrix4x4> matrices)
    {
        if (puppeteer?.Pose is { } pose && ReferenceEquals(pose.Geometry, Mesh?.Geometry))
            pose.Resolve(world, matrices);
        else
            matrices.Fill(world);
    }

    protected internal override void Animate(float delta)
    {
        if (Repertoire is null || Mesh is null)
            return;

        if (puppeteer is null || !ReferenceEquals(puppeteer.Pose.Geometry, Mesh.Geometry))
            puppeteer = new Puppeteer(this, Mesh.Geometry);

        puppeteer.Advance(Repertoire, delta);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        puppeteer?.Forget();
    }
}
