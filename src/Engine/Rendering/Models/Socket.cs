namespace Gloamreach.Engine;

/// <summary>
/// Carries its node along with a part of its parent's model: a glow in a hand, a trail on a blade. It moves only while
/// someone is watching, so nothing that decides play may sit on it.
/// </summary>
public sealed class Socket : Renderer
{
    public string Part = "";

    /// <summary>Where it sits on the mesh at rest.</summary>
    public Vector3 At;

    protected internal override void Animate(float delta)
    {
        if (Node.Parent?.Get<ModelRenderer>() is not { Mesh.Geometry: var geometry } model || geometry is null)
            return;

        Span<Matrix4x4> matrices = stackalloc Matrix4x4[geometry.Parts.Length];
        model.Resolve(Matrix4x4.Identity, matrices);
        Node.LocalPosition = Vector3.Transform(At, matrices[Math.Max(0, geometry.IndexOf(Part))]);
    }
}
