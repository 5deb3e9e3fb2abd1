/*
 * Draws the queued floors one at a time, each with its painting as texture. Draw empties the
 * queue, so a floor must be added again for each frame. Textures stay cached by painting until
 * Forget, and UploadAhead fills that cache early, which spares Draw the painting and upload.
 */
using Gloamreach.Desktop.Gpu;
using Raylib_cs;

namespace Gloamreach.Desktop.World;

/// <summary>Draws the painted floors.</summary>
sealed class GroundPass(Outlook outlook, GpuCache<Geometry, GpuMesh> meshes)
{
    readonly GpuProgram program = new("Ground");
    readonly GpuCache<Painting, GpuTexture> paintings = new(Upload);
    readonly List<Ground> grounds = [];
    readonly List<Painting> painted = [];

    public void Add(Ground ground) => grounds.Add(ground);

    /// <summary>Uploads the floors painted ahead for the current scene (see <see cref="Ahead"/>).</summary>
    public void UploadAhead()
    {
        Ahead.TakePainted(painted);
        // The lookup is made only for its effect: a painting not yet cached is uploaded.
        foreach (var painting in painted)
            _ = paintings[painting];
        painted.Clear();
    }

    public void Draw()
    {
        Span<Vector4> placing = stackalloc Vector4[4];
        foreach (var ground in grounds)
        {
            // A floor without a mesh or painting is passed over, and leaves the queue with the
            // rest.
            if (ground is not { Mesh: { } mesh, Painting: { } painting })
                continue;

            GpuProgram.Bind(paintings[painting].Id);
            outlook.Begin(program);
            ground.Node.DrawnMatrix.WriteRows(placing);
            // The matrix takes three vectors, as in ModelPass, which leaves the fourth to carry
            // the span.
            placing[3].X = ground.Span;
            program.Set("placing", placing);
            meshes[mesh.Geometry].Draw();
        }

        grounds.Clear();
    }

    public void Forget() => paintings.Clear();

    static GpuTexture Upload(Painting painting)
    {
        var texture = new GpuTexture(painting.Size, painting.Size, PixelFormat.UncompressedR8G8B8A8, smooth: true);
        texture.Write<byte>(painting.Paint(), 0, 0, painting.Size, painting.Size);
        return texture;
    }
}
