/*
 * Turns a mesh into a square, shaded portrait with a small software rasteriser. Paint centres and
 * turns each triangle and hands it to Fill, which projects it, shades its corners and keeps the
 * nearest surface at each sample. The sample and depth arrays are shared by all triangles of one
 * call, so a later triangle hides an earlier one only where it is nearer. Resolve must run last,
 * as it averages the finished samples into pixels.
 */
using System.Runtime.CompilerServices;

namespace Gloamreach.Assets.UI;

/// <summary>
/// A portrait of a model's head and shoulders, shaded from its mesh on the processor so that it can live in the atlas. Its loops
/// run once, as a page opens, and so cannot wait for the runtime to find them worth optimising.
/// </summary>
public sealed class Bust : Picture
{
    const int Oversampling = 3;
    /// <summary>
    /// Reach is the distance in model units from the picture's centre to its edge, so 1.4 units fit
    /// across.
    /// </summary>
    const float Reach = 0.7f, AboveNeck = 0.3f, CornerShare = 0.09f;

    static readonly Matrix4x4 Turn = Matrix4x4.CreateRotationY(0.38f) * Matrix4x4.CreateRotationX(0.06f);
    static readonly Vector3 ToKey = Vector3.Normalize(new(0.45f, 0.55f, 0.7f));
    static readonly Vector3 ToRim = Vector3.Normalize(new(-0.9f, 0.3f, -0.25f));

    readonly Mesh mesh;

    public Bust(Mesh mesh) => (this.mesh, Aspect, Limit, FillsFrame) = (mesh, 1, new(360), true);

    public override Bitmap Paint(int width, int height, float scale)
    {
        var side = width * Oversampling;
        var samples = new Vector4[side * side];
        var depths = new float[side * side];
        // A greater z is nearer to the viewer, so depths start at the lowest value and the first
        // surface to cover a sample is kept.
        Array.Fill(depths, float.MinValue);

        var model = mesh.Geometry;
        // A negative index, for a model without that part, falls back to the first part.
        var centre = model.Parts[Math.Max(0, model.IndexOf("Head"))].Pivot + new Vector3(0, AboveNeck, 0);
        for (var i = 0; i < model.Indices.Length; i += 3)
        {
            var corners = Array.ConvertAll(model.Indices[i..(i + 3)], index => Posed(model.Vertices[index], centre));
            Fill(corners, side, samples, depths);
        }

        return new(width, height, Resolve(samples, width, height));
    }

    static Vertex Posed(Vertex vertex, Vector3 centre) => vertex with
    {
        Position = Vector3.Transform(vertex.Position - centre, Turn), Normal = Vector3.TransformNormal(vertex.Normal, Turn),
    };

    /// <summary>The viewer looks down the z axis from the front, so the model's right is on the picture's left.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Fill(Vertex[] corners, int side, Vector4[] samples, float[] depths)
    {
        var face = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
        // Drops faces turned away or seen edge-on. The projection keeps the winding, so area below
        // is then positive and the weights inside the triangle are too.
        if (face.Z <= 0)
            return;

        // Both axes flip: with a side of 300, x = 0 lands at 150, x = 0.7 at 0 and x = -0.7 at
        // 300.
        var points = Array.ConvertAll(
            corners, corner => (Vector2.One - new Vector2(corner.Position.X, corner.Position.Y) / Reach) * side / 2);
        var colors = Array.ConvertAll(
            corners, corner => Shade(corner.Color, Vector3.Normalize(corner.Normal == Vector3.Zero ? face : corner.Normal)));
        // Clipping to the picture keeps the array indexes in range.
        var min = Vector2.Max(Vector2.Zero, Vector2.Min(points[0], Vector2.Min(points[1], points[2])));
        var max = Vector2.Min(new(side - 1), Vector2.Max(points[0], Vector2.Max(points[1], points[2])));
        var area = Cross(points[0], points[1], points[2]);
        var distances = new Vector3(corners[0].Position.Z, corners[1].Position.Z, corners[2].Position.Z);
        // The change in each corner's weight for one sample to the right, so a row needs WeightsAt
        // only at its start.
        var step = new Vector3(points[1].Y - points[2].Y, points[2].Y - points[0].Y, points[0].Y - points[1].Y) / area;
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            var weights = WeightsAt(new((int)min.X + 0.5f, y + 0.5f));
            for (int at = y * side + (int)min.X, last = y * side + (int)max.X; at <= last; at++, weights += step)
            {
                var depth = Vector3.Dot(weights, distances);
                if (weights is { X: >= 0, Y: >= 0, Z: >= 0 } && depth > depths[at])
                    (depths[at], samples[at]) = (depth, colors[0] * weights.X + colors[1] * weights.Y + colors[2] * weights.Z);
            }
        }

        Vector3 WeightsAt(Vector2 at) =>
            new Vector3(Cross(points[1], points[2], at), Cross(points[2], points[0], at), Cross(points[0], points[1], at)) / area;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static Vector4 Shade(Vector4 paint, Vector3 normal)
    {
        var light = new Vector3(0.5f, 0.47f, 0.62f) + new Vector3(0.68f, 0.64f, 0.54f) * MathF.Max(0, Vector3.Dot(normal, ToKey));
        var rim = new Vector3(0.3f, 0.26f, 0.5f) * MathF.Pow(MathF.Max(0, Vector3.Dot(normal, ToRim)), 3);
        var color = paint.AsVector3();
        // W is not opacity but how far the paint ignores the light: 0 gives the lit colour, 1 the
        // plain colour times 1.2. Alpha is 1 wherever a surface was hit.
        return new(Vector3.Min(Vector3.One, Vector3.Lerp(color * light + rim, color * 1.2f, MathF.Min(1, paint.W))), 1);
    }

    /// <summary>Averages the samples, and rounds the corners so that the picture sits in a cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static byte[] Resolve(Vector4[] samples, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var radius = width * CornerShare;
        for (var i = 0; i < width * Math.Min(width, height); i++)
        {
            var (y, x) = Math.DivRem(i, width);
            var sum = Vector4.Zero;
            for (var sample = 0; sample < Oversampling * Oversampling; sample++)
            {
                var (down, across) = Math.DivRem(sample, Oversampling);
                // With a width of 100, pixel (2, 1) and sample 5 give row 4, column 8 of the 300
                // wide samples: (4 * 100 + 2) * 3 + 2 = 1208.
                sum += samples[((y * Oversampling + down) * width + x) * Oversampling + across];
            }

            // With a width of 100 the radius is 9. The corner pixel lies 8.5 beyond on both axes,
            // a length of 12.02, so its cover is 0; halfway along an edge it is 1.
            var beyond = Vector2.Abs(new Vector2(x, y) - new Vector2((width - 1) / 2f)) - new Vector2(width / 2f - radius);
            var cover = Maths.Clamp01(radius + 0.5f - Vector2.Max(beyond, Vector2.Zero).Length());
            // Alpha is scaled along with the colours, which leaves the pixels premultiplied.
            sum *= cover * 255 / (Oversampling * Oversampling);
            for (var channel = 0; channel < 4; channel++)
                pixels[i * 4 + channel] = (byte)sum[channel];
        }

        return pixels;
    }
}
